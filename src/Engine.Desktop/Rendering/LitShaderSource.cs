/*
 * Supplies one vertex stage and two fragment stages, which LitShader pairs into a plain and a
 * textured program. The vertex stage does all the lighting and hands on a finished colour; the
 * fragment stages pass it through or multiply it by a texture. Uniform names are a contract:
 * LitShader looks up its own by string, and Raylib finds mvp, matModel, matNormal, colDiffuse and
 * texture0 by its standard names.
 */
namespace Chairside.Engine.Desktop.Rendering;

/// <summary>
/// GLSL of the lit surface shader. Lighting is worked out per vertex: strands are a few pixels wide and the
/// head is finely tessellated, and software GL pays for every instruction per pixel. Hair adds a fibre highlight
/// (brightest where the strand runs square to the half vector, the way a comb-line of shine crosses a head of
/// hair) from the strand's tangent.
/// </summary>
internal static class LitShaderSource
{
    /// <summary>
    /// Light directions point away from the light, hence the negations. Wrapped diffuse gives 1
    /// facing the light, 0.3 / 1.3 or about 0.23 side-on, and 0 once the dot product reaches -0.3.
    /// The rim term grows with the cube of the edge value, so a half-turned surface gets only an
    /// eighth of rimStrength. Strand shine needs a tangent of real length, since normalizing a zero
    /// one is undefined; at sine 0.9 the broad part is still about 0.35 while the sharp one is near
    /// 0.002.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec4 vertexTangent;

        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;

        uniform vec3 keyDirection;
        uniform vec3 keyColor;
        uniform vec3 fillDirection;
        uniform vec3 fillColor;
        uniform vec3 ambient;
        uniform vec3 viewPosition;
        uniform float lit;
        uniform float rimStrength;
        uniform float strand;
        uniform vec2 uvOffset;

        out vec2 fragTexCoord;
        out vec4 fragColor;

        void main()
        {
            vec4 base = colDiffuse * vertexColor;
            vec3 color = base.rgb;
            if (lit > 0.5)
            {
                vec3 world = (matModel * vec4(vertexPosition, 1.0)).xyz;
                vec3 n = normalize(mat3(matNormal) * vertexNormal);
                vec3 v = normalize(viewPosition - world);
                // Wrapped diffuse keeps the side away from the light soft, as skin and hair scatter light.
                float key = max((dot(n, -keyDirection) + 0.3) / 1.3, 0.0);
                float fill = max((dot(n, -fillDirection) + 0.3) / 1.3, 0.0);
                float facing = clamp(dot(n, v), 0.0, 1.0);
                float edge = 1.0 - facing;
                float rim = edge * edge * edge * rimStrength;
                color = base.rgb * (ambient + keyColor * key + fillColor * fill) + rim * (0.25 + 0.75 * base.rgb);
                vec3 t = mat3(matModel) * vertexTangent.xyz;
                if (strand > 0.5 && dot(t, t) > 0.01)
                {
                    t = normalize(t);
                    vec3 h = normalize(v - keyDirection);
                    float th = dot(t, h);
                    float sine = sqrt(max(1.0 - th * th, 0.0));
                    // A sharp pale shine (sine^60) and a broader one (sine^10) tinted by the hair itself, by products:
                    // software GL's pow costs a logarithm and an exponential per vertex.
                    float s2 = sine * sine;
                    float s4 = s2 * s2;
                    float broad = s4 * s4 * s2;
                    float broad2 = broad * broad;
                    float sharp = broad2 * broad2 * broad2;
                    vec3 shine = keyColor * key * (sharp * 0.7 * (0.45 + 0.55 * base.rgb) + broad * 0.3 * base.rgb);
                    color += shine;
                }
            }
            fragColor = vec4(color, base.a);
            fragTexCoord = vertexTexCoord + uvOffset;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Samples nothing, so a draw with this stage needs no texture bound.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;

        void main()
        {
            finalColor = fragColor;
        }
        """;

    /// <summary>
    /// The texture scales the colour after lighting, so dark texels dim rim light and shine too,
    /// and texel alpha multiplies the surface's own.
    /// </summary>
    public const string TexturedFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;

        void main()
        {
            finalColor = fragColor * texture(texture0, fragTexCoord);
        }
        """;
}
