// Picking: every structure flat in its exact "_Rle" ID colour, unlit and opaque.
#pragma tag RenderType Opaque
#pragma queue 2000
uniform vec4 _Rle;

#pragma stage vertex
in vec3 vertexPosition;
uniform mat4 mvp;
void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }

#pragma stage fragment
out vec4 finalColor;
void main() { finalColor = vec4(_Rle.rgb, 1.0); }
