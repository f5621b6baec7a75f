// Outline pass over the frame: reads the normal image "_RenderTexture" (white = background)
// around each pixel at a distance of "_Scale" pixels and draws "_Color" where the normals turn
// by more than "_NormalThreshold" or where an object meets the background.
#pragma tag RenderType Opaque
uniform sampler2D _MainTex;
uniform sampler2D _RenderTexture;
uniform vec4 _RenderTexture_TexelSize;
uniform float _Scale;
uniform float _NormalThreshold;
uniform vec4 _Color;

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

bool isBackground(vec4 s) { return s.r > 0.999 && s.g > 0.999 && s.b > 0.999 && s.a > 0.999; }

void main()
{
    vec4 scene = texture(_MainTex, uv);
    vec2 step = _RenderTexture_TexelSize.xy * max(_Scale, 1.0);
    vec4 c = texture(_RenderTexture, uv);
    vec4 s0 = texture(_RenderTexture, uv + vec2(step.x, 0.0));
    vec4 s1 = texture(_RenderTexture, uv - vec2(step.x, 0.0));
    vec4 s2 = texture(_RenderTexture, uv + vec2(0.0, step.y));
    vec4 s3 = texture(_RenderTexture, uv - vec2(0.0, step.y));
    bool bc = isBackground(c);
    float edge = 0.0;
    vec4 around[4] = vec4[4](s0, s1, s2, s3);
    for (int i = 0; i < 4; i++)
    {
        bool bs = isBackground(around[i]);
        if (bc != bs) { edge = 1.0; break; }
        if (!bc)
        {
            vec3 a = c.rgb * 2.0 - 1.0;
            vec3 b = around[i].rgb * 2.0 - 1.0;
            if (1.0 - dot(normalize(a), normalize(b)) > _NormalThreshold) { edge = 1.0; break; }
        }
    }
    finalColor = mix(scene, vec4(_Color.rgb, 1.0), edge * _Color.a);
}
