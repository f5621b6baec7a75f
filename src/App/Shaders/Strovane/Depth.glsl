// Depth read-back: each pixel holds its view depth divided by the camera's far clip distance,
// packed into the four 8-bit channels so that r/2^24 + g/2^16 + b/2^8 + a (channels in 0..1)
// gives it back; alpha carries the most significant part. Cleared pixels (all 0) read as 0.
#pragma tag RenderType Opaque
#pragma queue 2000
uniform vec4 _ClipPlanes;

#pragma stage vertex
in vec3 vertexPosition;
uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matView;
out float viewDepth;
void main()
{
    // The view matrix maps to GL eye space, where the camera looks down -z.
    viewDepth = -(matView * matModel * vec4(vertexPosition, 1.0)).z;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}

#pragma stage fragment
in float viewDepth;
out vec4 finalColor;
void main()
{
    float d = _ClipPlanes.y > 0.0 ? viewDepth / _ClipPlanes.y : 0.0;
    // Digits of d * 255 in base 256: the whole part in alpha, then blue, green and red.
    float x = clamp(d, 0.0, 0.999999) * 255.0;
    float a = floor(x); x = (x - a) * 256.0;
    float b = floor(x); x = (x - b) * 256.0;
    float g = floor(x); x = (x - g) * 256.0;
    float r = floor(x);
    finalColor = vec4(r, g, b, a) / 255.0;
}
