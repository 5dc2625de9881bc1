// A ring of colour, and of lost saturation.
#include picture

#ifdef FRAGMENT
uniform vec4 uShape; // the centre, then the scale of each axis
uniform vec4 uRamp; // where it starts, 1 / its width, its power
uniform vec4 uColors[2];
uniform vec4 uSaturations;

void main() {
  float outwards = pow(clamp((length((vUv - uShape.xy) * uShape.zw) - uRamp.x) * uRamp.y, 1e-6, 1.0), uRamp.z);
  result = mix(uColors[0], uColors[1], outwards);
#ifdef SATURATION
  vec4 under = texture(uPicture, vUv);
  float grey = dot(under.rgb, vec3(0.3, 0.59, 0.11));
  under.rgb = mix(vec3(grey), under.rgb, mix(uSaturations.x, uSaturations.y, outwards));
  result += under * (1.0 - result.a);
#endif
}
#endif
