// The camera and the scene's light.
uniform mat4 uToClip;
uniform vec4 uEye; // a point, or with w = 0 the direction to a camera without perspective
uniform vec4 uToSun;
uniform vec4 uSunLight;
uniform vec4 uSkyLight;
uniform vec4 uGroundLight;
uniform vec4 uHorizon;
uniform vec4 uFog; // fog = metres ahead * x + y
