#version 330

// Low quality is lit at the vertices (see the vertex shader): its pixels take their colour as it comes.
in vec4 fragColor;
#ifdef HIGH_QUALITY
in float fragRim;              // how far the surface turns away from the camera, as a rim light sees it
in vec2 fragGround;            // where the point stands on the ground plane (world x, z)
in vec3 fragNormal;
in float fragEmission;         // 0 lit by the scene, towards 1 glows at its own colour
in vec2 fragFinish;            // highlight, metal
in vec3 fragShadow;

uniform vec3 lightDirection;   // the way the light travels, world space
uniform vec3 lightColor;
uniform vec3 skyAmbient;
uniform vec3 groundAmbient;
uniform vec3 viewDirection;    // the way the camera looks
uniform vec3 rimColor;
uniform vec3 fogColor;
uniform vec4 fogReach;         // centre x, centre z, and the squares of where the haze starts and where it hides all
uniform vec3 vignette;         // screen width, height in pixels, darkening at the corners
uniform sampler2D shadowMap;
uniform float shadowTexel;     // one texel of the shadow map, in its coordinates
#endif

out vec4 finalColor;

#ifdef HIGH_QUALITY
// How much of the key light reaches the point: 1 in light, 0 in shadow, softened by filtering
// the depth comparison between the four texels around it, so edges move smoothly.
float Sunlit(vec3 s)
{
    if (s.x <= 0.0 || s.x >= 1.0 || s.y <= 0.0 || s.y >= 1.0 || s.z >= 1.0)
    {
        return 1.0;
    }
    vec2 texel = s.xy / shadowTexel - 0.5;
    vec2 base = (floor(texel) + 0.5) * shadowTexel;
    vec2 f = fract(texel);
    float a = step(s.z, texture(shadowMap, base).r);
    float b = step(s.z, texture(shadowMap, base + vec2(shadowTexel, 0.0)).r);
    float c = step(s.z, texture(shadowMap, base + vec2(0.0, shadowTexel)).r);
    float d = step(s.z, texture(shadowMap, base + vec2(shadowTexel)).r);
    return mix(mix(a, b, f.x), mix(c, d, f.x), f.y);
}
#endif

// High quality adds to the plain light (key light, sky and ground, a rim worked out at the
// vertices) shadows, highlights, metal, the haze toward the world's edge and darker corners.
void main()
{
#ifdef HIGH_QUALITY
    vec3 n = normalize(fragNormal);
    vec3 toLight = -lightDirection;
    vec3 albedo = fragColor.rgb;
    float facing = dot(n, toLight);
    vec3 ambient = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
    vec3 rim = rimColor * fragRim;

    vec3 toEye = -viewDirection;
    float shine = fragFinish.x;
    float metal = fragFinish.y;
    float sun = facing > 0.0 ? facing * Sunlit(fragShadow) : 0.0;
    vec3 halfway = normalize(toLight + toEye);
    float highlight = pow(max(dot(n, halfway), 0.0), mix(8.0, 96.0, shine)) * shine * step(0.0, facing) * min(sun * 4.0, 1.0);

    // A metal shows the world it mirrors: bright sky where it turns up, dark ground in its folds.
    vec3 mirrored = reflect(viewDirection, n);
    vec3 surroundings = mix(groundAmbient * 0.35, skyAmbient * 1.5, smoothstep(-0.3, 0.5, mirrored.y));
    vec3 matte = albedo * (ambient + lightColor * sun) + rim + lightColor * highlight * 0.5;
    vec3 metallic = albedo * (surroundings + lightColor * sun * 0.6 + rim) + mix(albedo, vec3(1.0), 0.4) * lightColor * highlight * 2.0;
    vec3 colour = mix(mix(matte, metallic, metal), albedo, fragEmission);

    // Measured in squares, which saves a root at every pixel; the ease in and out hides it.
    vec2 away = fragGround - fogReach.xy;
    float haze = clamp((dot(away, away) - fogReach.z) / (fogReach.w - fogReach.z), 0.0, 1.0);
    colour = mix(colour, fogColor, haze * haze * (3.0 - 2.0 * haze));
    vec2 fromCentre = gl_FragCoord.xy / vignette.xy - 0.5;
    colour *= 1.0 - vignette.z * smoothstep(0.1, 0.5, dot(fromCentre, fromCentre));
    finalColor = vec4(colour, fragColor.a);
#else
    finalColor = fragColor;
#endif
}
