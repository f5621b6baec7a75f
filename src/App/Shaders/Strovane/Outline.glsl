// Outline mode: every structure flat in its main colour (white in that mode) plus the highlight
// tint, so the edge post-process sees clean silhouettes; "_Rle" keeps it pickable.
#pragma tag RenderType Opaque
#pragma queue 2000
uniform vec4 _Color;
uniform vec4 _Emission;
uniform vec4 _Rle;

#pragma stage vertex
in vec3 vertexPosition;
uniform mat4 mvp;
void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }

#pragma stage fragment
out vec4 finalColor;
void main() { finalColor = vec4(clamp(_Color.rgb + _Emission.rgb, 0.0, 1.0), 1.0); }
