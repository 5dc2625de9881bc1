// Looks the sky up in its painted disc, and adds the sun.
#include view
#include screen

VARYING vec3 vRay;

#ifdef VERTEX
uniform vec4 uRays[3]; // to the view's right edge, to its top edge, and ahead

void main() {
  vec2 across = coverTarget() * 2.0 - 1.0;
  vRay = (uRays[0] * across.x + uRays[1] * across.y + uRays[2]).xyz;
}
#else
uniform sampler2D uPicture;

void main() {
  vec3 ray = normalize(vRay);
  // Below the horizon this leaves the disc, whose surround is the colour of the fog.
  vec4 sky = texture(uPicture, ray.xz * (0.5 / (1.0001 + ray.y)) + 0.5);
  float sun = clamp((dot(ray, uToSun.xyz) - 0.99945) * 5000.0, 0.0, 1.0);
  result = vec4(sky.rgb + (uSunLight.rgb + 0.3) * (sun * sky.a), 1.0);
}
#endif
