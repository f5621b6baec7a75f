// Red-cyan stereo combine, drawn as one full-screen quad: the left eye's luminance goes to red,
// the right eye's colour to green and blue.
#pragma tag RenderType Opaque
#pragma queue 2000
uniform sampler2D _LeftTex;
uniform sampler2D _RightTex;

#pragma stage vertex
in vec3 vertexPosition;
in vec2 vertexTexCoord;
uniform mat4 mvp;
out vec2 uv;
void main()
{
    uv = vertexTexCoord;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}

#pragma stage fragment
in vec2 uv;
out vec4 finalColor;
void main()
{
    vec4 l = texture(_LeftTex, uv);
    vec4 r = texture(_RightTex, uv);
    float lum = dot(l.rgb, vec3(0.299, 0.587, 0.114));
    finalColor = vec4(lum, r.g, r.b, max(l.a, r.a));
}
