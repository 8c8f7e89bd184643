#version 330

// Per-vertex inputs bound by the drawer.
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;

uniform mat4 matView;
uniform mat4 matProjection;

// Drawn many at once, each copy brings its own model matrix.
#ifdef INSTANCED
in mat4 instanceTransform;
#define MODEL instanceTransform
#define NORMAL_MATRIX mat3(transpose(inverse(instanceTransform)))
#else
uniform mat4 matModel;
uniform mat4 matNormal;
#define MODEL matModel
#define NORMAL_MATRIX mat3(matNormal)
#endif

// World units to push the surface out along its normal (outline hulls); 0 otherwise.
uniform float outlineWidth;

out vec3 fragPosition;
out vec2 fragTexCoord;
out vec4 fragColor;
out vec3 fragNormal;

void main()
{
    vec3 normal = normalize(NORMAL_MATRIX * vertexNormal);
    vec4 world = MODEL * vec4(vertexPosition, 1.0);
    world.xyz += normal * outlineWidth;
    fragPosition = world.xyz;
    fragTexCoord = vertexTexCoord;
    fragColor = vertexColor;
    fragNormal = normal;
    gl_Position = matProjection * matView * world;
}
