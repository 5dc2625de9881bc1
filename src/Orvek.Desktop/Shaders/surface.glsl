// Models. Whatever can be is worked out for each vertex: a software renderer pays dearly for each pixel.
#include view

VARYING vec4 vColor;
VARYING float vFog;
#ifdef TEXTURED
VARYING vec2 vUv;
#endif
#ifndef UNLIT
#ifdef LIGHTMAPPED
VARYING vec2 vLightUv;
#else
VARYING vec3 vAmbient;
VARYING vec3 vSheen;
#endif
VARYING float vSun;
#endif
#ifdef LAMPS
VARYING vec3 vPosition;
VARYING vec3 vNormal;
#endif
#ifdef SHADOWED
VARYING vec3 vInShadowMap;
#endif

#ifdef VERTEX
layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec2 aUv;
layout(location = 3) in vec2 aLightUv;
layout(location = 4) in vec4 aColor;
layout(location = 5) in vec4 aBonesAndGloss;
layout(location = 6) in vec4 aX;
layout(location = 7) in vec4 aY;
layout(location = 8) in vec4 aZ;
layout(location = 9) in vec4 aTint;
layout(location = 10) in vec4 aOffsetAndExposure;

uniform vec4 uBones[216];
uniform vec4 uRim;
uniform mat4 uToShadowMap;

vec3 ambientFrom(float up) {
  return mix(uGroundLight.rgb, uSkyLight.rgb, up * 0.5 + 0.5);
}

// The rim light, and what a glossy surface mirrors of the sun and the sky.
vec3 sheen(vec3 position, vec3 normal, vec2 exposure) {
  vec3 toEye = normalize(uEye.xyz - position * uEye.w);
  float grazing = 1.0 - abs(dot(normal, toEye));
  grazing *= grazing;
  vec3 mirrored = reflect(-toEye, normal);
  float glint = max(dot(mirrored, uToSun.xyz), 0.0);
  glint *= glint;
  glint *= glint;
  vec3 sky = uSkyLight.rgb * exposure.y * smoothstep(-0.2, 0.7, mirrored.y) * (0.12 + 0.28 * grazing);
  return uRim.rgb * grazing + aBonesAndGloss.w * (uSunLight.rgb * exposure.x * glint * glint * 0.7 + sky);
}

void main() {
#ifdef SKINNED
  ivec2 bone = ivec2(aBonesAndGloss.xy * 255.0 + 0.5) * 3;
  vec4 x = mix(uBones[bone.x], uBones[bone.y], aBonesAndGloss.z);
  vec4 y = mix(uBones[bone.x + 1], uBones[bone.y + 1], aBonesAndGloss.z);
  vec4 z = mix(uBones[bone.x + 2], uBones[bone.y + 2], aBonesAndGloss.z);
#else
  vec4 x = aX, y = aY, z = aZ;
#endif
  vec4 local = vec4(aPosition, 1.0);
  vec3 position = vec3(dot(x, local), dot(y, local), dot(z, local));
  vec3 normal = vec3(dot(x.xyz, aNormal), dot(y.xyz, aNormal), dot(z.xyz, aNormal));
  normal *= inversesqrt(max(dot(normal, normal), 1e-12));

  gl_Position = uToClip * vec4(position, 1.0);
  vColor = aColor * aTint;
  vFog = gl_Position.w * uFog.x + uFog.y;
#ifdef TEXTURED
  vUv = aUv + aOffsetAndExposure.xy;
#endif
#ifndef UNLIT
  vSun = max(dot(normal, uToSun.xyz), 0.0) * aOffsetAndExposure.z;
#ifdef LIGHTMAPPED
  vLightUv = aLightUv;
#else
  vAmbient = ambientFrom(normal.y) * aOffsetAndExposure.w;
  vSheen = sheen(position, normal, aOffsetAndExposure.zw);
#endif
#endif
#ifdef LAMPS
  vPosition = position;
  vNormal = normal;
#endif
#ifdef SHADOWED
  vInShadowMap = (uToShadowMap * vec4(position + normal * 0.04, 1.0)).xyz;
#endif
}
#else
uniform sampler2D uPicture;
uniform sampler2D uLightMap;
uniform sampler2DShadow uShadowMap;
uniform vec4 uLamps[4]; // for each of two: its place and 1 / reach squared, then its light
uniform vec4 uCovering; // 0 when the surface only adds light

out vec4 result;

#ifdef LAMPS
vec3 lamp(vec4 place, vec4 light) {
  vec3 toLamp = place.xyz - vPosition;
  float squared = dot(toLamp, toLamp) + 1e-4;
  float fade = max(1.0 - squared * place.w, 0.0);
  return light.rgb * (fade * fade * clamp(dot(vNormal, toLamp) * inversesqrt(squared) * 0.8 + 0.2, 0.0, 1.0));
}
#endif

#ifdef SHADOWED
float unshadowed() {
#ifdef SOFTSHADOWS
  vec3 aside = vec3(0.5 / vec2(textureSize(uShadowMap, 0)), 0.0);
  float lit = 0.5 * (texture(uShadowMap, vInShadowMap + aside) + texture(uShadowMap, vInShadowMap - aside));
#else
  float lit = texture(uShadowMap, vInShadowMap);
#endif
  vec3 outwards = abs(vInShadowMap - 0.5);
  return max(lit, clamp(max(max(outwards.x, outwards.y), outwards.z) * 20.0 - 9.0, 0.0, 1.0));
}
#endif

void main() {
  vec3 color = vColor.rgb;
  float alpha = 1.0;
#ifdef TEXTURED
  vec4 texel = texture(uPicture, vUv);
#ifdef CUTOUT
  if (texel.a < 0.5) discard;
  texel.rgb /= texel.a;
#endif
  color *= texel.rgb;
  alpha = texel.a;
#endif

#ifndef UNLIT
  float sun = vSun;
#ifdef LIGHTMAPPED
  vec4 baked = texture(uLightMap, vLightUv);
  vec3 light = baked.rgb * 2.0;
  sun *= baked.a;
#else
  vec3 light = vAmbient;
#endif
#ifdef SHADOWED
  sun *= unshadowed();
#endif
#ifdef LAMPS
  light += lamp(uLamps[0], uLamps[1]) + lamp(uLamps[2], uLamps[3]);
#endif
  color *= light + uSunLight.rgb * sun;
#ifndef LIGHTMAPPED
  color += vSheen;
#endif
#endif

  float fog = clamp(vFog, 0.0, 1.0);
#ifdef BLENDED
  result = vec4(mix(color, uHorizon.rgb * alpha * uCovering.x, fog), alpha * uCovering.x) * vColor.a;
#else
  result = vec4(mix(color, uHorizon.rgb, fog), 1.0);
#endif
}
#endif
