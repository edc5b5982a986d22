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
        uniform mat4 uModel;
        uniform mat4 uViewProjection;
        uniform mat4 uLightViewProjection;
        uniform mat3 uNormalMatrix;
        out vec3 vWorld;
        out vec3 vNormal;
        out vec4 vColor;
        out vec2 vUv;
        out vec4 vShadow;
        void main() {
            vec4 world = uModel * vec4(aPosition, 1.0);
            vWorld = world.xyz;
            vNormal = uNormalMatrix * aNormal;
            vColor = aColor;
            vUv = aUv;
            vShadow = uLightViewProjection * world;
            gl_Position = uViewProjection * world;
        }
        """;

    public const string MeshFragment = """
        #version 330 core
        in vec3 vWorld;
        in vec3 vNormal;
        in vec4 vColor;
        in vec2 vUv;
        in vec4 vShadow;
        uniform vec4 uColor;
        uniform int uMode;           // 0 lit, 1 unlit, 2 burnt
        uniform sampler2D uTexture;
        uniform sampler2DShadow uShadowMap;
        uniform float uShadowTexel;
        uniform int uReceiveShadows;
        uniform vec3 uToSun;
        uniform vec3 uSunColor;
        uniform vec3 uSky;
        uniform vec3 uGround;
        uniform vec3 uCameraPosition;
        uniform vec4 uBurn;          // centre, time
        out vec4 fragColor;

        const vec2 taps[16] = vec2[](
            vec2(-0.94201624, -0.39906216), vec2(0.94558609, -0.76890725), vec2(-0.09418410, -0.92938870),
            vec2(0.34495938, 0.29387760), vec2(-0.91588581, 0.45771432), vec2(-0.81544232, -0.87912464),
            vec2(-0.38277543, 0.27676845), vec2(0.97484398, 0.75648379), vec2(0.44323325, -0.97511554),
            vec2(0.53742981, -0.47373420), vec2(-0.26496911, -0.41893023), vec2(0.79197514, 0.19090188),
            vec2(-0.24188840, 0.99706507), vec2(-0.81409955, 0.91437590), vec2(0.19984126, 0.78641367),
            vec2(0.14383161, -0.14100790));

        float sunShadow(vec3 n) {
            if (uReceiveShadows == 0) return 1.0;
            vec3 p = vShadow.xyz / vShadow.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float slope = 1.0 - clamp(dot(n, uToSun), 0.0, 1.0);
            float bias = 0.0015 + 0.004 * slope;
            float lit = 0.0;
            // Each tap is itself a 2x2 filtered comparison, so sixteen of them read as a soft penumbra.
            for (int i = 0; i < 16; i++)
                lit += texture(uShadowMap, vec3(p.xy + taps[i] * uShadowTexel * 1.5, p.z - bias));
            return lit / 16.0;
        }

        void main() {
            vec4 albedo = vColor * uColor * texture(uTexture, vUv);
            if (uMode == 1) { fragColor = albedo; return; }
            vec3 n = normalize(vNormal);
            if (!gl_FrontFacing) n = -n;
            vec3 toEye = normalize(uCameraPosition - vWorld);
            float facing = dot(n, uToSun);
            // Wrapped diffuse keeps the dark side soft, as under an overcast toy-box sky.
            float diffuse = clamp((facing + 0.25) / 1.25, 0.0, 1.0);
            float shadow = sunShadow(n);
            vec3 hemisphere = mix(uGround, uSky, n.y * 0.5 + 0.5);
            vec3 light = hemisphere * mix(0.5, 0.62, shadow) + uSunColor * diffuse * shadow * 0.6;
            vec3 rgb = albedo.rgb * light;
            float rim = pow(1.0 - clamp(dot(n, toEye), 0.0, 1.0), 3.0);
            rgb += uSky * rim * 0.18 * (0.5 + 0.5 * shadow);
            vec3 halfway = normalize(uToSun + toEye);
            rgb += uSunColor * pow(clamp(dot(n, halfway), 0.0, 1.0), 40.0) * 0.08 * shadow;
            if (uMode == 2) {
                float reach = uBurn.w * 1.6;
                float d = distance(vWorld, uBurn.xyz);
                float charred = 1.0 - smoothstep(reach - 0.25, reach, d);
                rgb = mix(rgb, vec3(0.09, 0.07, 0.06) * light, charred);
                float ember = smoothstep(reach - 0.3, reach - 0.1, d) * (1.0 - smoothstep(reach - 0.1, reach + 0.05, d));
                rgb += vec3(1.0, 0.45, 0.1) * ember * (1.0 - uBurn.w * 0.6);
            }
            fragColor = vec4(rgb, albedo.a);
        }
        """;

    public const string DepthVertex = """
        #version 330 core
        layout(location = 0) in vec3 aPosition;
        uniform mat4 uModel;
        uniform mat4 uLightViewProjection;
        void main() { gl_Position = uLightViewProjection * uModel * vec4(aPosition, 1.0); }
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
