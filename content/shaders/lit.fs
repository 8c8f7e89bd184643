#version 330

in vec3 fragPosition;
in vec2 fragTexCoord;
in vec4 fragColor;
in vec3 fragNormal;

uniform sampler2D texture0;
uniform vec4 colDiffuse;

// 0: colour x texture only (outlines, shadows); 1: lit.
uniform int lit;
uniform vec3 ambient;
// Direction the sun shines to, and its colour times intensity (black when there is none).
uniform vec3 lightDir;
uniform vec3 lightColor;
// Nothing above this world height is drawn (a building rising as it is paid for).
uniform float cutHeight;

#define MAX_POINTS 4
uniform int pointCount;
uniform vec3 pointPosition[MAX_POINTS];
uniform vec3 pointColor[MAX_POINTS];
uniform float pointRange[MAX_POINTS];

out vec4 finalColor;

void main()
{
    if (fragPosition.y > cutHeight) discard;
    vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
    if (lit == 0)
    {
        finalColor = base;
        return;
    }
    vec3 n = normalize(fragNormal);
    vec3 light = ambient + lightColor * max(dot(n, -lightDir), 0.0);
    for (int i = 0; i < pointCount; i++)
    {
        vec3 d = pointPosition[i] - fragPosition;
        float dist = length(d);
        float fade = clamp(1.0 - dist / max(pointRange[i], 0.0001), 0.0, 1.0);
        light += pointColor[i] * max(dot(n, d / max(dist, 0.0001)), 0.0) * fade * fade;
    }
    finalColor = vec4(base.rgb * light, base.a);
}
