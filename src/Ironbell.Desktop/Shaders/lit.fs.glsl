#version 330

in vec3 fragNormal;
in vec4 fragColor;
in float fragEmission;         // 0 lit by the scene, towards 1 glows at its own colour

uniform vec3 lightDirection;   // the way the light travels, world space
uniform vec3 lightColor;
uniform vec3 skyAmbient;
uniform vec3 groundAmbient;

out vec4 finalColor;

void main()
{
    vec3 n = normalize(fragNormal);
    float diffuse = max(dot(n, -lightDirection), 0.0);
    vec3 ambient = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
    vec3 lit = fragColor.rgb * (ambient + lightColor * diffuse);
    finalColor = vec4(mix(lit, fragColor.rgb, fragEmission), fragColor.a);
}
