// Paints the upper half of the sky as a disc: the zenith in the middle, the horizon at the rim.
// Alpha is how clear of cloud the sky is there.
#include view
#include screen

VARYING vec2 vDisc;

#ifdef VERTEX
void main() {
  vDisc = coverTarget() * 2.0 - 1.0;
}
#else
uniform vec4 uZenith; // alpha is the share of cloud

float hash(vec2 cell) {
  vec3 p = fract(cell.xyx * vec3(0.1173, 0.1391, 0.0917) + 0.37);
  p += dot(p, p.yzx + 29.71);
  return fract((p.x + p.y) * p.z);
}

float noise(vec2 p) {
  vec2 cell = floor(p), f = smoothstep(0.0, 1.0, p - cell);
  return mix(mix(hash(cell), hash(cell + vec2(1, 0)), f.x), mix(hash(cell + vec2(0, 1)), hash(cell + 1.0), f.x), f.y);
}

float billows(vec2 p) {
  float sum = 0.0, weight = 0.54;
  for (int octave = 0; octave < 5; octave++) {
    sum += noise(p) * weight;
    p = mat2(1.7, 1.2, -1.2, 1.7) * p + 7.3;
    weight *= 0.47;
  }
  return sum;
}

void main() {
  float squared = min(dot(vDisc, vDisc), 1.0);
  vec3 ray = normalize(vec3(2.0 * vDisc.x, 1.0 - squared, 2.0 * vDisc.y));
  float nearSun = max(dot(ray, uToSun.xyz), 0.0);
  float aloft = smoothstep(0.0, 0.1, ray.y);

  vec3 sky = mix(uZenith.rgb, uHorizon.rgb, pow(1.0 - ray.y, 3.5));
  sky += uSunLight.rgb * (pow(nearSun, 8.0) * 0.22 + pow(nearSun, 120.0) * 0.45) * aloft;

  vec2 overhead = ray.xz / (ray.y + 0.22) * 1.9 + 11.0;
  float density = billows(overhead);
  float edge = mix(0.78, 0.3, uZenith.a);
  float cover = smoothstep(edge, edge + 0.12, density) * smoothstep(0.02, 0.2, ray.y) * min(uZenith.a * 20.0, 0.94);
  float lit = clamp(0.7 + (density - billows(overhead * 0.985 + 0.165 + uToSun.xz * 0.12)) * 4.0, 0.0, 1.0);
  vec3 shade = mix(uHorizon.rgb, uZenith.rgb, 0.22);
  vec3 bright = min(uHorizon.rgb * 0.72 + uSunLight.rgb * 0.45 + uSkyLight.rgb * 0.24, 1.0);
  vec3 cloud = mix(shade, bright, lit * (1.0 - 0.6 * smoothstep(edge + 0.1, edge + 0.35, density)));
  result = vec4(mix(sky, cloud, cover), 1.0 - cover);
}
#endif
