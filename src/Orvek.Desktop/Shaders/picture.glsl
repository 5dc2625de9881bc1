// The start of a pass that works on a whole picture.
#include screen

VARYING vec2 vUv;

#ifdef VERTEX
void main() {
  vUv = coverTarget();
}
#else
uniform sampler2D uPicture;
uniform sampler2D uExtra;
uniform sampler2D uDepth;
#endif
