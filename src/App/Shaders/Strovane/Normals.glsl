// Outline source image: view-space normal in rgb (n * 0.5 + 0.5) and view depth over the far
// clip distance in alpha. Where nothing is drawn the camera's white clear colour stays.
#pragma tag RenderType Opaque
#pragma queue 2000
uniform vec4 _ClipPlanes;

#pragma stage vertex
in vec3 vertexPosition;
in vec3 vertexNormal;
uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matView;
uniform mat4 matNormal;
out vec3 viewNormal;
out float viewDepth;
void main()
{
    vec3 worldNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
    viewNormal = (matView * vec4(worldNormal, 0.0)).xyz;
    viewDepth = -(matView * matModel * vec4(vertexPosition, 1.0)).z;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}

#pragma stage fragment
in vec3 viewNormal;
in float viewDepth;
out vec4 finalColor;
void main()
{
    float len = length(viewNormal);
    vec3 n = len > 1e-6 ? viewNormal / len : vec3(0.0, 0.0, 1.0);
    // Faces are seen from both sides: keep the normal towards the viewer (+z in GL eye space).
    if (n.z < 0.0) n = -n;
    float d = _ClipPlanes.y > 0.0 ? clamp(viewDepth / _ClipPlanes.y, 0.0, 0.999) : 0.0;
    finalColor = vec4(n * 0.5 + 0.5, d);
}
