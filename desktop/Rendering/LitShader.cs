/*
 * Holds the two GLSL sources that SceneRenderer compiles into its single mesh shader. The vertex
 * stage passes world-space position and normal on, and the fragment stage shades with them.
 * Uniform names are the contract: raylib binds names such as mvp, matModel and colDiffuse itself,
 * while ShaderLocations looks up the rest by string.
 */
namespace PoseClash.Desktop.Rendering;

/// <summary>GLSL of the smooth lit shader: one directional light, ambient term, exponential fog and a noisy dissolve.</summary>
internal static class LitShader
{
    /// <summary>
    /// The normal gets w = 0 so that translation cannot shift it; fragPos stays in world space
    /// because fog, rim and dissolve measure there.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPos;
        out vec3 fragNormal;
        out vec2 fragTexCoord;
        void main()
        {
            fragPos = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Dissolve hashes cells 1/24 of a world unit wide, so whole blocks vanish together. Fog
    /// squares density times distance: 0.01 at 100 units gives exp(-1), about 0.37 of the surface
    /// colour. Unlit surfaces skip light and rim but still get fog.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec3 fragPos;
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 viewPos;
        uniform vec4 fogColor;
        uniform float fogDensity;
        uniform float ambient;
        uniform float unlit;
        uniform float dissolve;
        out vec4 finalColor;
        float hash(vec3 p)
        {
            p = fract(p * 0.3183099 + 0.1);
            p *= 17.0;
            return fract(p.x * p.y * p.z * (p.x + p.y + p.z));
        }
        void main()
        {
            if (dissolve > 0.0 && hash(floor(fragPos * 24.0)) < dissolve) discard;
            vec4 texel = texture(texture0, fragTexCoord);
            vec4 base = colDiffuse * texel;
            vec3 n = normalize(fragNormal);
            vec3 l = normalize(-lightDir);
            float diffuse = max(dot(n, l), 0.0);
            vec3 v = normalize(viewPos - fragPos);
            float rim = pow(1.0 - max(dot(n, v), 0.0), 3.0) * 0.12;
            vec3 lit = base.rgb * (ambient + (1.0 - ambient) * diffuse * lightColor) + vec3(rim);
            vec3 color = mix(lit, base.rgb, unlit);
            float dist = length(viewPos - fragPos);
            float fog = exp(-(fogDensity * dist) * (fogDensity * dist));
            color = mix(fogColor.rgb, color, clamp(fog, 0.0, 1.0));
            finalColor = vec4(color, base.a);
        }
        """;
}
