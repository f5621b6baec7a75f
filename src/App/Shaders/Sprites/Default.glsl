// Sprites: the texture times "_Color", alpha blended, both faces, no depth writes.
#pragma tag RenderType Transparent
#pragma queue 3000
#pragma blend alpha
#pragma zwrite off
uniform sampler2D _MainTex;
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
void main() { finalColor = texture(_MainTex, uv) * _Color; }
