// Particles, trails, lines and decals, whose colours arrive lit.
#include view

VARYING vec2 vUv;
VARYING vec4 vColor;

#ifdef VERTEX
layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec2 aUv;
layout(location = 2) in vec4 aColor;

uniform vec4 uCovering; // 0 when the effect only adds light

void main() {
  gl_Position = uToClip * vec4(aPosition, 1.0);
  vUv = aUv;
  float fog = clamp(gl_Position.w * uFog.x + uFog.y, 0.0, 1.0);
  vColor = vec4(aColor.rgb, uCovering.x) * (aColor.a * (1.0 - fog));
}
#else
uniform sampler2D uPicture;

out vec4 result;

void main() {
  result = texture(uPicture, vUv) * vColor;
}
#endif
