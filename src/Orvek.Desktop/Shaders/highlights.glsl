// The brightest parts of the picture, small.
#include picture

#ifdef FRAGMENT
uniform vec4 uPixel;

const float Threshold = 0.68;

vec3 highlight(vec2 aside) {
  vec3 color = texture(uPicture, vUv + aside * uPixel.xy).rgb;
  return color * max(dot(color, vec3(0.45, 0.45, 0.1)) - Threshold, 0.0) / (1.0 - Threshold);
}

void main() {
  result = vec4(0.25 * (highlight(vec2(0.3, 0.15)) + highlight(vec2(-0.15, 0.3)) + highlight(vec2(-0.3, -0.15))
      + highlight(vec2(0.15, -0.3))), 1.0);
}
#endif
