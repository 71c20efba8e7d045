#version 330

// Attribute and uniform names are the ones raylib binds by itself, but for instanceTransform.
in vec3 vertexPosition;
in vec3 vertexNormal;
in vec4 vertexColor;           // white unless the mesh carries colours (merged scenery)

// The part's model matrix. Its bottom row, always (0, 0, 0, 1) for a placement, carries the
// part's look instead: the colour as red + green x 256 + blue x 65536, alpha, glow, then
// highlight + metal x 256 (each 0 to 255).
// One fixed place in both shaders: raylib leaves each mesh's per-instance attributes set between draws.
layout(location = 8) in mat4 instanceTransform;

uniform mat4 mvp;
uniform vec3 viewDirection;    // the way the camera looks
#ifdef HIGH_QUALITY
uniform mat4 lightViewProjection;
uniform float shadowNormalOffset;  // world units a point moves along its normal before the shadow test
#else
uniform vec3 lightDirection;   // the way the light travels, world space
uniform vec3 lightColor;
uniform vec3 skyAmbient;
uniform vec3 groundAmbient;
uniform vec3 rimColor;
#endif

out vec4 fragColor;
#ifdef HIGH_QUALITY
// PERF: the rim changes slowly across a surface, so it is worked out at the vertices.
out float fragRim;
out vec2 fragGround;           // where the point stands on the ground plane (world x, z)
out vec3 fragNormal;
out float fragEmission;
out vec2 fragFinish;           // highlight, metal
out vec3 fragShadow;           // where the point falls in the shadow map, and its depth there
#endif

void main()
{
    mat4 model = instanceTransform;
    vec4 look = vec4(model[0].w, model[1].w, model[2].w, model[3].w);
    model[0].w = 0.0;
    model[1].w = 0.0;
    model[2].w = 0.0;
    model[3].w = 1.0;

    float blue = floor(look.r / 65536.0);
    float green = floor((look.r - blue * 65536.0) / 256.0);
    float red = look.r - blue * 65536.0 - green * 256.0;
    vec4 albedo = vec4(vec3(red, green, blue) / 255.0, look.g) * vertexColor;

    // The cofactor matrix points normals as the inverse transpose does, without the inverse.
    mat3 m = mat3(model);
    mat3 cofactor = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
    vec3 normal = normalize(cofactor * vertexNormal);
    vec4 world = model * vec4(vertexPosition, 1.0);
    float edge = 1.0 - max(dot(normal, -viewDirection), 0.0);
    float rim = edge * edge * edge;
#ifdef HIGH_QUALITY
    fragColor = albedo;
    fragEmission = look.b;
    float metal = floor(look.a / 256.0);
    fragFinish = vec2(look.a - metal * 256.0, metal) / 255.0;
    fragNormal = normal;
    fragRim = rim;
    fragGround = world.xz;
    vec4 light = lightViewProjection * vec4(world.xyz + normal * shadowNormalOffset, 1.0);
    fragShadow = light.xyz * 0.5 + 0.5;
#else
    // PERF: low quality lights the vertices and lets the pixels blend their colours: a software
    // renderer then shades a pixel with one colour instead of a light model, a third of its work.
    vec3 ambient = mix(groundAmbient, skyAmbient, normal.y * 0.5 + 0.5);
    vec3 lit = albedo.rgb * (ambient + lightColor * max(dot(normal, -lightDirection), 0.0)) + rimColor * rim;
    fragColor = vec4(mix(lit, albedo.rgb, look.b), albedo.a);
#endif
    gl_Position = mvp * world;
}
