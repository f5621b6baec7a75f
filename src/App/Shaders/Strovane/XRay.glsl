// The x-ray material of ghosted structures: a see-through shell, most opaque where the surface
// turns away from the eye, with the highlight tint on it too. It is tagged "Opaque" so that the
// picking pass still draws it in its "_Rle" ID colour: examine mode ghosts everything but the
// selection, and those ghosted structures must stay clickable. The tag only picks the replacement
// program; queue, blending and depth writes stay transparent.
#pragma tag RenderType Opaque
#pragma queue 3000
#pragma blend alpha
#pragma zwrite off
uniform vec4 _Color;
uniform vec4 _Emission;
uniform vec4 _Rle;
uniform float _Rim;
uniform vec3 _WorldSpaceCameraPos;

#pragma stage vertex
in vec3 vertexPosition;
in vec3 vertexNormal;
uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;
out vec3 worldNormal;
out vec3 worldPos;
void main()
{
    worldNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
    worldPos = (matModel * vec4(vertexPosition, 1.0)).xyz;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}

#pragma stage fragment
in vec3 worldNormal;
in vec3 worldPos;
out vec4 finalColor;
void main()
{
    float len = length(worldNormal);
    vec3 n = len > 1e-6 ? worldNormal / len : vec3(0.0, 0.0, 1.0);
    vec3 v = normalize(_WorldSpaceCameraPos - worldPos);
    float facing = abs(dot(n, v));
    float power = _Rim > 0.0 ? _Rim : 2.0;
    float edge = pow(1.0 - facing, power);
    float alpha = clamp(_Color.a * (0.15 + 0.85 * edge), 0.0, 1.0);
    vec3 tint = _Emission.rgb;
    // A tint must be visible on the thin shell, so it also makes the shell a little denser.
    alpha = clamp(alpha + max(tint.r, max(tint.g, tint.b)), 0.0, 1.0);
    finalColor = vec4(clamp(_Color.rgb + tint, 0.0, 1.0), alpha);
}
