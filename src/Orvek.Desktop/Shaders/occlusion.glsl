// How open each point is. Nearness (1 / metres) is linear across any flat surface, so a point that lies behind
// the mean of two opposite neighbours is in a crease.
#include picture

#ifdef FRAGMENT
uniform vec4 uDepthToNearness;
uniform vec4 uReach; // the reach in the picture at one metre, then 1 / the reach in metres

const float Strength = 0.13;

float nearness(ivec2 pixel) {
  return texelFetch(uDepth, pixel, 0).r * uDepthToNearness.x + uDepthToNearness.y;
}

float crease(ivec2 pixel, float metres, vec2 aside) {
  ivec2 room = min(pixel, textureSize(uDepth, 0) - 1 - pixel);
  ivec2 step = clamp(ivec2(aside), -room, room);
  float a = nearness(pixel + step), b = nearness(pixel - step);
  float sunk = (metres - 2.0 / (a + b)) * uReach.z;
  // Something far in front of the point does not shade it.
  float gap = (metres - 1.0 / max(a, b)) * uReach.z;
  return clamp(sunk * 2.5 - 0.05, 0.0, 1.0) * clamp(1.6 - gap * 0.6, 0.0, 1.0);
}

void main() {
  vec2 size = vec2(textureSize(uDepth, 0));
  ivec2 pixel = ivec2(vUv * size);
  float near = nearness(pixel), metres = 1.0 / near;
  vec2 reach = uReach.xy * size * min(near, 0.4);
  float shade = crease(pixel, metres, reach * vec2(0.9, 0.25)) + crease(pixel, metres, reach * vec2(-0.25, 0.9))
      + crease(pixel, metres, reach * vec2(0.25, 0.4)) + crease(pixel, metres, reach * vec2(-0.4, 0.25));
  result = vec4(1.0 - shade * Strength * clamp(2.0 - metres * 0.06, 0.0, 1.0));
}
#endif
