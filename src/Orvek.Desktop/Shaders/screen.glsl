// One triangle over the whole target, at the far plane.
#ifdef VERTEX
vec2 coverTarget() {
  vec2 uv = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0;
  gl_Position = vec4(uv * 2.0 - 1.0, 1.0, 1.0);
  return uv;
}
#else
out vec4 result;
#endif
