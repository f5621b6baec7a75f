// Structure material: main colour (times an optional main texture), one directional light
// plus ambient, and an emission tint added on top (the highlight colours).
#pragma tag RenderType Opaque
#pragma queue 2000
uniform vec4 _Color;
uniform vec4 _Emission;
uniform sampler2D _MainTex;
uniform vec3 _LightDir;
uniform vec4 _LightColor;
uniform vec4 _AmbientColor;
uniform vec3 _WorldSpaceCameraPos;

#pragma stage vertex
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;
out vec2 uv;
out vec3 worldNormal;
out vec3 worldPos;
void main()
{
    uv = vertexTexCoord;
    worldNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
    worldPos = (matModel * vec4(vertexPosition, 1.0)).xyz;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}

#pragma stage fragment
in vec2 uv;
in vec3 worldNormal;
in vec3 worldPos;
out vec4 finalColor;
void main()
{
    vec4 albedo = _Color * texture(_MainTex, uv);
    float len = length(worldNormal);
    // Faces are drawn from both sides: a surface seen from behind is lit as its back face.
    // A mesh without normals is treated as facing the light.
    float diffuse = 1.0;
    if (len > 1e-6)
    {
        vec3 n = worldNormal / len;
        if (dot(n, _WorldSpaceCameraPos - worldPos) < 0.0) n = -n;
        diffuse = max(dot(n, normalize(_LightDir)), 0.0);
    }
    vec3 lit = albedo.rgb * (_AmbientColor.rgb + _LightColor.rgb * diffuse) + _Emission.rgb;
    finalColor = vec4(lit, albedo.a);
}
