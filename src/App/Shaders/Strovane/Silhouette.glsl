// Shadow source: every object as a flat opaque black silhouette (its image is blurred into the
// contact shadow); clear the target to transparent so the rest stays empty.
#pragma tag RenderType Opaque
#pragma queue 2000

#pragma stage vertex
in vec3 vertexPosition;
uniform mat4 mvp;
void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }

#pragma stage fragment
out vec4 finalColor;
void main() { finalColor = vec4(0.0, 0.0, 0.0, 1.0); }
