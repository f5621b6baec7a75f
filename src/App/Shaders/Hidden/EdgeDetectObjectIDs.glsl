// Capture outlines: black where the object-ID image "_ObjectIDTexture" changes within
// "_Outline" pixels of a pixel; the captured image elsewhere.
#pragma tag RenderType Opaque
uniform sampler2D _MainTex;
uniform sampler2D _ObjectIDTexture;
uniform vec4 _ObjectIDTexture_TexelSize;
uniform float _Outline;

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
    vec4 scene = texture(_MainTex, uv);
    vec2 step = _ObjectIDTexture_TexelSize.xy * max(_Outline, 1.0);
    vec3 c = texture(_ObjectIDTexture, uv).rgb;
    float diff = 0.0;
    diff = max(diff, length(texture(_ObjectIDTexture, uv + vec2(step.x, 0.0)).rgb - c));
    diff = max(diff, length(texture(_ObjectIDTexture, uv - vec2(step.x, 0.0)).rgb - c));
    diff = max(diff, length(texture(_ObjectIDTexture, uv + vec2(0.0, step.y)).rgb - c));
    diff = max(diff, length(texture(_ObjectIDTexture, uv - vec2(0.0, step.y)).rgb - c));
    finalColor = diff > 0.001 ? vec4(0.0, 0.0, 0.0, scene.a) : scene;
}
