// Widgets, in window pixels.
uniform vec4 uScaleAndRadius; // w: the atlas's height over that of the part on the card

VARYING vec2 vUv;
VARYING vec4 vColor;

#ifdef VERTEX
layout(location = 0) in vec2 aPosition;
layout(location = 1) in vec2 aUv;
layout(location = 2) in vec4 aColor;

void main() {
  gl_Position = vec4(aPosition * uScaleAndRadius.xy - 1.0, 0.0, 1.0);
  vUv = aUv;
#ifdef MASK
  vUv.y *= uScaleAndRadius.w;
#endif
  vColor = vec4(aColor.rgb * aColor.a, aColor.a);
}
#else
uniform sampler2D uPicture;
uniform vec4 uRound; // the centre and half the size of the rounded rectangle

out vec4 result;

void main() {
  vec4 texel = texture(uPicture, vUv);
#if defined(MASK)
  result = vColor * texel.r;
#elif defined(SILHOUETTE)
  result = vColor * texel.a;
#else
  result = vColor * texel;
#endif
#ifdef ROUNDED
  float radius = uScaleAndRadius.z;
  vec2 outside = max(abs(gl_FragCoord.xy - uRound.xy) - uRound.zw + radius, 0.0);
  result *= clamp(radius + 0.5 - length(outside), 0.0, 1.0);
#endif
}
#endif
