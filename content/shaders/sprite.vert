#version 330 core
// Shared vertex stage: places a corner through the pass's projection and hands on its texture
// coordinate, colour, world position and the four free floats.
uniform mat4 _ViewProjection;

in vec3 inPosition;
in vec2 inUv;
in vec4 inColor;
in vec4 inData;

out vec2 vUv;
out vec4 vColor;
out vec4 vData;
out vec2 vWorld;

void main()
{
    vUv = inUv;
    vColor = inColor;
    vData = inData;
    vWorld = inPosition.xy;
    gl_Position = _ViewProjection * vec4(inPosition, 1.0);
}
