// Vertex colours times "_Color": lines, leader lines and other immediate-mode drawing.
#pragma tag RenderType Transparent
#pragma queue 3000
#pragma blend alpha
#pragma zwrite off
uniform vec4 _Color;

#pragma stage vertex
in vec3 vertexPosition;
in vec4 vertexColor;
uniform mat4 mvp;
out vec4 tint;
void main()
{
    tint = vertexColor;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}

#pragma stage fragment
in vec4 tint;
out vec4 finalColor;
void main() { finalColor = tint * _Color; }
