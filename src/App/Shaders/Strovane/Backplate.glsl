// The back plate behind the model: flat "_Color", drawn first and never by a replacement pass
// (its render type matches none of them).
#pragma tag RenderType Background
#pragma queue 1000
uniform vec4 _Color;

#pragma stage vertex
in vec3 vertexPosition;
uniform mat4 mvp;
void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }

#pragma stage fragment
out vec4 finalColor;
void main() { finalColor = vec4(_Color.rgb, 1.0); }
