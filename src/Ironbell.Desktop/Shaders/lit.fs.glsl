#version 330

in vec3 fragNormal;

uniform vec4 colDiffuse;
uniform vec3 lightDirection;   // the way the light travels, world space
uniform vec3 lightColor;
uniform vec3 skyAmbient;
uniform vec3 groundAmbient;
uniform float emission;        // 0 lit by the scene, 1 glows at its own colour

out vec4 finalColor;

void main()
{
    vec3 n = normalize(fragNormal);
    float diffuse = max(dot(n, -lightDirection), 0.0);
    vec3 ambient = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
    vec3 lit = colDiffuse.rgb * (ambient + lightColor * diffuse);
    finalColor = vec4(mix(lit, colDiffuse.rgb, clamp(emission, 0.0, 1.0)), colDiffuse.a);
}
