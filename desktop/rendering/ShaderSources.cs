namespace Kestro.Desktop.Rendering;

/// <summary>The GLSL of the renderer's programs (OpenGL 3.3 core).</summary>
internal static class ShaderSources
{
    public const string MeshVertex = """
        #version 330 core
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec3 aNormal;
        layout(location = 2) in vec4 aColor;
        layout(location = 3) in vec2 aUv;
        layout(location = 4) in vec2 aUv2;
        uniform mat4 uModel;
        uniform mat4 uViewProjection;
        uniform mat4 uShadowTexels;
        uniform mat3 uNormalMatrix;
        uniform float uShadowLift;
        out vec3 vWorld;
        out vec3 vNormal;
        out vec4 vColor;
        out vec2 vUv;
        out float vPlace;
        out vec4 vBand;
        out vec3 vShadow;

        // The field of packed bits that starts at the divisor and is a base wide, as a fraction of its top value.
        float field(float bits, float divisor, float base) {
            return mod(floor((bits + 0.5) / divisor), base) / (base - 1.0);
        }

        void main() {
            vec4 world = uModel * vec4(aPosition, 1.0);
            vWorld = world.xyz;
            vNormal = uNormalMatrix * aNormal;
            vColor = aColor;
            vUv = aUv;
            // The shine's fields, unpacked here where they are exact: packed numbers do not survive interpolation.
            vPlace = field(aUv2.x, 1.0, 64.0);
            vBand = vec4(field(aUv2.x, 64.0, 64.0), field(aUv2.x, 4096.0, 64.0), field(aUv2.x, 262144.0, 64.0) * field(aUv2.y, 4096.0, 4096.0), field(aUv2.y, 1.0, 4096.0));
            // Looked up a little off the surface, along its normal: a curved surface then no longer shadows itself in
            // streaks where it turns from the sun faster than the map's texels can follow.
            vShadow = (uShadowTexels * vec4(world.xyz + normalize(vNormal) * uShadowLift, 1.0)).xyz;
            gl_Position = uViewProjection * world;
        }
        """;

    /// <summary>
    /// The surface shader, compiled once for each kind of surface with one of UNLIT, LIT, SHADOWED, BURNT, FLAT or SHINE defined,
    /// and TEXTURED where the material has a texture: software GL pays for every branch a program holds, taken or not.
    /// </summary>
    public const string MeshFragment = """
        #extension GL_ARB_gpu_shader5 : enable
        in vec3 vWorld;
        in vec3 vNormal;
        in vec4 vColor;
        in vec2 vUv;
        in float vPlace;
        in vec4 vBand;               // softness, width, brightness times highlight, position
        in vec3 vShadow;             // in the map's texels, less half a texel, and depth
        uniform vec4 uColor;
        uniform sampler2D uTexture;
        uniform sampler2DShadow uShadowMap;
        uniform float uShadowTexel;
        uniform vec3 uToSun;
        uniform vec3 uCameraPosition;
        // The sun and sky as the lighting below weighs them, multiplied out once rather than for every pixel.
        uniform vec3 uHemisphereMiddle; // halfway between ground and sky
        uniform vec3 uHemisphereHalf;   // from there to the sky
        uniform vec3 uSunLight;
        uniform vec3 uRimLight;
        uniform vec3 uShineLight;
        uniform vec4 uBurn;          // centre, time
        uniform int uReceiveShadows; // read by the burnt variant only, which serves both
        out vec4 fragColor;

        #if defined(SHADOWED) || defined(BURNT)
        // A 3x3 grid of filtered comparisons a texel apart, each itself a 2x2 bilinear test, ramps smoothly over
        // three texels, and the map is coarse enough for that to read as a soft penumbra. Along an axis the grid
        // weighs the four texels around the point by (1 - f, 1, 1, f); two filtered comparisons, each placed
        // between a pair of them so that the hardware splits it in that ratio, and weighted, give the same sum.
        // Four lookups in place of nine: the filter is most of the cost of a shadowed pixel. Where the driver can
        // gather, four gathers of plain comparisons weighed in the shader cost less again than four filtered ones.
        float sunShadow(vec3 n, float facing) {
        #ifdef BURNT
            if (uReceiveShadows == 0) return 1.0;
        #endif
            vec2 texel = vShadow.xy;
            float t = uShadowTexel;
            float last = 1.0 / t - 0.5;
            if (texel.x <= -0.5 || texel.x >= last || texel.y <= -0.5 || texel.y >= last || vShadow.z >= 1.0) return 1.0;
            float bias = 0.001 + 0.004 * (1.0 - clamp(facing, 0.0, 1.0));
            float z = vShadow.z - bias;
            vec2 first = floor(texel);
            vec2 f = texel - first;
        #ifdef GL_ARB_gpu_shader5
            // The same sum from four gathers of four comparisons each, weighed here: no filtering in the lookups.
            vec2 at = first * t;
            float two = 2.0 * t;
            vec4 lowLow = textureGather(uShadowMap, at, z);
            vec4 highLow = textureGather(uShadowMap, vec2(at.x + two, at.y), z);
            vec4 lowHigh = textureGather(uShadowMap, vec2(at.x, at.y + two), z);
            vec4 highHigh = textureGather(uShadowMap, at + two, z);
            // A gather's comparisons run (left, top), (right, top), (right, bottom), (left, bottom).
            vec2 g = 1.0 - f;
            float lit = dot(lowLow, vec4(g.x, 1.0, g.y, g.x * g.y))
                + dot(highLow, vec4(1.0, f.x, f.x * g.y, g.y))
                + dot(lowHigh, vec4(g.x * f.y, f.y, 1.0, g.x))
                + dot(highHigh, vec4(f.y, f.x * f.y, f.x, 1.0));
            return lit / 9.0;
        #else
            vec2 wLow = 2.0 - f;
            vec2 wHigh = 1.0 + f;
            vec2 low = (first - 0.5 + 1.0 / wLow) * t;
            vec2 high = (first + 1.5 + f / wHigh) * t;
            float lit = wLow.x * wLow.y * texture(uShadowMap, vec3(low, z))
                + wHigh.x * wLow.y * texture(uShadowMap, vec3(high.x, low.y, z))
                + wLow.x * wHigh.y * texture(uShadowMap, vec3(low.x, high.y, z))
                + wHigh.x * wHigh.y * texture(uShadowMap, vec3(high, z));
            return lit / 9.0;
        #endif
        }
        #else
        float sunShadow(vec3 n, float facing) { return 1.0; }
        #endif

        #ifdef SHINE
        // The band: it enters before the near edge and leaves past the far one as its position runs from 0 to 1.
        float shine() {
            float width = max(vBand.y, 0.01);
            float centre = mix(-width, 1.0 + width, vBand.w);
            float d = abs(vPlace - centre);
            return (1.0 - smoothstep(width * (1.0 - vBand.x), width, d)) * vBand.z;
        }
        #endif

        void main() {
        #ifdef TEXTURED
            vec4 albedo = vColor * uColor * texture(uTexture, vUv);
        #else
            vec4 albedo = vColor * uColor;
        #endif
        #if defined(SHINE)
            fragColor = vec4(albedo.rgb + vec3(shine()) * albedo.a, albedo.a);
        #elif defined(FLAT)
            fragColor = uColor;
        #elif defined(UNLIT)
            fragColor = albedo;
        #else
            vec3 n = normalize(vNormal);
            if (!gl_FrontFacing) n = -n;
            vec3 toEye = normalize(uCameraPosition - vWorld);
            float facing = dot(n, uToSun);
            // Wrapped diffuse keeps the dark side soft, as under an overcast toy-box sky.
            float diffuse = clamp((facing + 0.3) / 1.3, 0.0, 1.0);
            // Faces turned from the sun are dark anyway; they skip the shadow map.
            float shadow = facing > -0.3 ? sunShadow(n, facing) : 0.0;
            vec3 hemisphere = uHemisphereMiddle + uHemisphereHalf * n.y;
            vec3 light = hemisphere * (0.55 + 0.13 * shadow) + uSunLight * (diffuse * shadow);
            vec3 rgb = albedo.rgb * light;
            float rim = 1.0 - clamp(dot(n, toEye), 0.0, 1.0);
            rgb += uRimLight * (rim * rim * rim * (0.5 + 0.5 * shadow));
            // A small hard highlight: the 40th power, by squaring.
            float h = clamp(dot(n, normalize(uToSun + toEye)), 0.0, 1.0);
            float h2 = h * h;
            float h4 = h2 * h2;
            float h8 = h4 * h4;
            float h16 = h8 * h8;
            rgb += uShineLight * (h16 * h16 * h8 * shadow);
        #ifdef BURNT
            float reach = uBurn.w * 1.6;
            float d = distance(vWorld, uBurn.xyz);
            float charred = 1.0 - smoothstep(reach - 0.25, reach, d);
            rgb = mix(rgb, vec3(0.09, 0.07, 0.06) * light, charred);
            float ember = smoothstep(reach - 0.3, reach - 0.1, d) * (1.0 - smoothstep(reach - 0.1, reach + 0.05, d));
            rgb += vec3(1.0, 0.45, 0.1) * ember * (1.0 - uBurn.w * 0.6);
        #endif
            fragColor = vec4(rgb, albedo.a);
        #endif
        }
        """;

    /// <summary>The instances one draw of the depth program takes, as many as its model array holds.</summary>
    public const int CastersADraw = 48;

    /// <summary>Casters that share a mesh are drawn as instances of it, each with its own model matrix.</summary>
    public static readonly string DepthVertex = $$"""
        #version 330 core
        layout(location = 0) in vec3 aPosition;
        uniform mat4 uModels[{{CastersADraw}}];
        uniform mat4 uLightViewProjection;
        void main() { gl_Position = uLightViewProjection * uModels[gl_InstanceID] * vec4(aPosition, 1.0); }
        """;

    public const string DepthFragment = """
        #version 330 core
        void main() { }
        """;

    public const string QuadVertex = """
        #version 330 core
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec2 aUv;
        layout(location = 2) in vec4 aColor;
        uniform mat4 uViewProjection;
        out vec2 vUv;
        out vec4 vColor;
        void main() {
            vUv = aUv;
            vColor = aColor;
            gl_Position = uViewProjection * vec4(aPosition, 1.0);
        }
        """;

    public const string QuadFragment = """
        #version 330 core
        in vec2 vUv;
        in vec4 vColor;
        uniform sampler2D uTexture;
        out vec4 fragColor;
        void main() { fragColor = texture(uTexture, vUv) * vColor; }
        """;
}
