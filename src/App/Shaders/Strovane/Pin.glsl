// Pins: a main colour lit by the key light plus ambient. Its RenderType is its own, so the
// picking and depth replacements (which match "Opaque") leave pins out: a pin is never picked as a
// structure and never hides its own name in the depth test.
#pragma tag RenderType Annotation
#pragma queue 2000
uniform vec4 _Color;
uniform vec3 _LightDir;
uniform vec4 _LightColor;
uniform vec4 _AmbientColor;

#pragma stage vertex
in vec3 vertexPosition;
in vec3 vertexNormal;
uniform mat4 mvp;
uniform mat4 matNormal;
out vec3 worldNormal;
void main()
{
    worldNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}

#pragma stage fragment
in vec3 worldNormal;
out vec4 finalColor;
void main()
{
    float len = length(worldNormal);
    float diffuse = len > 1e-6 ? max(dot(worldNormal / len, normalize(_LightDir)), 0.0) : 1.0;
    finalColor = vec4(_Color.rgb * (_AmbientColor.rgb + _LightColor.rgb * diffuse), _Color.a);
}
