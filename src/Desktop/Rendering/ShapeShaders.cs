namespace CampKeeper.Desktop.Rendering;

/// <summary>
/// GLSL of the instanced shape passes; every instance carries its colour in its matrix's bottom row, which tints
/// the vertex colour (white unless a merged mesh painted its parts). The shapes are lit per vertex: they are flat
/// or low-poly, so the light looks the same as per pixel, and a software rasteriser then shades each pixel with a
/// plain copy of the interpolated colour. Meshes of flat faces only take the flat variant, which lights a whole
/// triangle from its last corner: it needs fewer vertices (see <see cref="MeshBuilder.FlatBox"/>) and nothing
/// to interpolate.
/// </summary>
internal static class ShapeShaders
{
    // the instance's matrix without the packed colour, its colour, and the world position
    const string Instance = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;

        vec4 instanceColor;
        mat4 model;

        vec4 place()
        {
            model = instanceTransform;
            instanceColor = vec4(model[0][3], model[1][3], model[2][3], model[3][3]) * vertexColor;
            model[0][3] = 0.0; model[1][3] = 0.0; model[2][3] = 0.0; model[3][3] = 1.0;
            vec4 world = model * vec4(vertexPosition, 1.0);
            gl_Position = mvp * world;
            return world;
        }
        """;

    // Soft outdoor light: a warm sun, a sky-to-ground ambient and a faint rim so edges read.
    const string Light = """

        uniform vec3 sunDirection;
        uniform vec3 viewPosition;

        vec4 shade(vec3 world, mat3 basis, vec4 color)
        {
            // dividing by the squared axis lengths turns the basis into its inverse transpose for scale without shear
            vec3 axisSquared = vec3(dot(basis[0], basis[0]), dot(basis[1], basis[1]), dot(basis[2], basis[2]));
            vec3 n = normalize(basis * (vertexNormal / max(axisSquared, vec3(1e-8))));
            float sun = max(dot(n, sunDirection), 0.0);
            float sky = n.y * 0.5 + 0.5;
            vec3 ambient = mix(vec3(0.50, 0.47, 0.44), vec3(0.78, 0.84, 0.95), sky);
            vec3 light = ambient * 0.72 + vec3(1.0, 0.95, 0.86) * sun * 0.48;
            vec3 toEye = normalize(viewPosition - world);
            float edge = 1.0 - max(dot(n, toEye), 0.0);
            vec3 lit = color.rgb * light + edge * edge * edge * 0.10;
            // a touch brighter in the middle tones, close to a 0.95 gamma without its three logarithms per vertex
            return vec4(lit + 0.05 * lit * (1.0 - lit), color.a);
        }
        """;

    /// <summary>The lit shapes, lit per vertex.</summary>
    public static readonly string LitVertex = Lit("");

    /// <summary>The interpolated lit colour as it stands.</summary>
    public static readonly string LitFragment = Plain("");

    /// <summary>The same light, taken from each triangle's last corner.</summary>
    public static readonly string FlatVertex = Lit("flat ");

    /// <summary>The lit colour of the triangle's last corner.</summary>
    public static readonly string FlatFragment = Plain("flat ");

    /// <summary>
    /// Flat-lit figures (see <see cref="FigureMeshes"/>): no instance matrix; each vertex names its part in its first
    /// texture coordinate, and the part's matrix is read from <c>bones</c>, three vectors a part (the columns of
    /// its basis, the translation in their w), <c>partCount</c> parts an instance. The colour is the vertex's own.
    /// </summary>
    public static string SkinnedFlatVertex(int boneVectors) => $$"""
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform int partCount;
        uniform vec4 bones[{{boneVectors}}];
        flat out vec4 fragColor;
        {{Light}}

        void main()
        {
            int at = (gl_InstanceID * partCount + int(vertexTexCoord.x)) * 3;
            vec4 x = bones[at], y = bones[at + 1], z = bones[at + 2];
            mat3 basis = mat3(x.xyz, y.xyz, z.xyz);
            vec3 world = basis * vertexPosition + vec3(x.w, y.w, z.w);
            gl_Position = mvp * vec4(world, 1.0);
            fragColor = shade(world, basis, vertexColor);
        }
        """;

    static string Lit(string interpolation) => Instance + Light + $$"""

        {{interpolation}}out vec4 fragColor;

        void main()
        {
            vec3 world = place().xyz;
            fragColor = shade(world, mat3(model), instanceColor);
        }
        """;

    static string Plain(string interpolation) => $$"""
        #version 330
        {{interpolation}}in vec4 fragColor;
        out vec4 finalColor;

        void main()
        {
            finalColor = fragColor;
        }
        """;

    /// <summary>Vertex stage of the shadows: the unlit colour and the corner of the blob.</summary>
    public const string ShadowVertex = Instance + """

        out vec4 fragColor;
        out vec2 fragTexCoord;

        void main()
        {
            place();
            fragColor = instanceColor;
            fragTexCoord = vertexTexCoord;
        }
        """;

    /// <summary>A round blob that fades out towards its rim; the instance alpha sets its strength.</summary>
    public const string ShadowFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;

        void main()
        {
            float d = length(fragTexCoord * 2.0 - 1.0);
            float a = (1.0 - smoothstep(0.35, 1.0, d)) * fragColor.a;
            if (a <= 0.003) discard;
            finalColor = vec4(fragColor.rgb, a);
        }
        """;
}
