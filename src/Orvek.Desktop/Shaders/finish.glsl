// The world's last pass. Antialiasing, fringes and smear each move the same two samples apart.
#include picture

#ifdef FRAGMENT
uniform vec4 uPixelAndSmear;
uniform vec4 uFringe;

void main() {
  vec2 pixel = uPixelAndSmear.xy;
  vec2 apart = vec2(0.0);
  float split = 0.0; // how much of red comes from the one sample and of blue from the other

#ifdef ANTIALIASING
  // Each pixel of a 2x2 block samples that block's nearest corner, so one sample finds the edge through them all.
  vec2 corner = (fract(gl_FragCoord.xy * 0.5) * 2.0 - 1.0) * pixel;
  corner.y *= sign(dFdy(corner.y) * dFdy(vUv.y)); // a window of odd height may count its blocks from the top
  float brightness = dot(texture(uPicture, vUv + corner).rg, vec2(0.4, 0.6));
  vec2 along = vec2(dFdy(brightness) * sign(dFdy(vUv.y)), -dFdx(brightness));
  float contrast = length(along) + 1e-5;
  apart = along * pixel * (clamp(contrast * 16.0 - 0.5, 0.0, 1.0) / contrast);
#endif
#ifdef FRINGES
  vec2 outwards = vUv * 2.0 - 1.0;
  float fringe = dot(outwards, outwards) * 0.5;
  split = min(fringe * fringe * 8.0, 1.0);
  apart += outwards * (fringe * uFringe.x);
#endif
#ifdef SMEAR
  vec2 smear = uPixelAndSmear.zw * 0.5;
#ifdef FOREGROUND
  float nearest = min(texture(uDepth, vUv).r, min(texture(uDepth, vUv + smear).r, texture(uDepth, vUv - smear).r));
  smear *= step(1.0, nearest);
#endif
  float smeared = min(dot(smear, smear) * 1e9, 1.0);
  apart = mix(apart, smear, smeared);
  split *= 1.0 - smeared;
#endif

  vec3 color = mix(texture(uPicture, vUv + apart).rgb, texture(uPicture, vUv - apart).rgb, 0.5 + split * vec3(0.5, 0.0, -0.5));
#ifdef SMEAR
  color = mix(color, texture(uPicture, vUv).rgb, 0.4);
#endif
#if defined(BLOOM) || defined(OCCLUSION)
  vec4 haze = texture(uExtra, vUv);
  color *= haze.a;
  color += haze.rgb * (1.0 - color);
#endif
  result = vec4(color, 1.0);
}
#endif
