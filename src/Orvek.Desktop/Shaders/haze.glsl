// What the last pass adds to the picture (the glow, in rgb) and multiplies it by (the occlusion, in alpha).
#include picture

#ifdef FRAGMENT
uniform vec4 uPixel;

const float Glow = 0.55;

vec3 highlight(vec2 aside) {
  return texture(uPicture, vUv + aside * uPixel.xy).rgb;
}

void main() {
  result = vec4(0.0, 0.0, 0.0, 1.0);
#ifdef BLOOM
  result.rgb = Glow * 0.25 * (highlight(vec2(2.8, 1.1)) + highlight(vec2(-1.1, 2.8)) + highlight(vec2(-2.8, -1.1))
      + highlight(vec2(1.1, -2.8)));
#endif
#ifdef OCCLUSION
  result.a = 0.5 * (texture(uExtra, vUv + uPixel.xy * 0.5).r + texture(uExtra, vUv - uPixel.xy * 0.5).r);
#ifdef FOREGROUND
  if (texture(uDepth, vUv).r < 1.0) result.a = 1.0;
#endif
#endif
}
#endif
