// Outline pass placeholder: the object flat in "_OutlineColor" (black when unset).
#pragma tag RenderType Opaque
#pragma queue 2000
uniform vec4 _OutlineColor;

#pragma stage vertex
in vec3 vertexPosition;
uniform mat4 mvp;
void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }

#pragma stage fragment
out vec4 finalColor;
void main() { finalColor = vec4(_OutlineColor.rgb, 1.0); }
