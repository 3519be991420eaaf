using Raylib_cs;

namespace Stage.Raylib;

/// <summary>
/// rlgl's default shader with one addition for the atlas pages: a vertex whose z is 1 belongs to a glyph, which is
/// sampled from its page's first level only (a bias far below any level turns the lookup into the magnifying
/// filter there), as glyphs on a page without levels always were. Pictures (z 0) filter through their levels.
/// </summary>
sealed class AtlasShader : IDisposable
{
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out float fragBias;
        uniform mat4 mvp;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragBias = vertexPosition.z * -32.0;
            gl_Position = mvp * vec4(vertexPosition.xy, 0.0, 1.0);
        }
        """;

    const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in float fragBias;
        out vec4 finalColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord, fragBias) * colDiffuse * fragColor;
        }
        """;

    readonly Shader m_shader;

    AtlasShader(Shader shader) => m_shader = shader;

    /// <summary>The shader, or none when it does not compile here (rlgl then hands back its default).</summary>
    public static AtlasShader? TryLoad()
    {
        var shader = Rl.LoadShaderFromMemory(Vertex, Fragment);
        return shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault() ? new AtlasShader(shader) : null;
    }

    /// <summary>Draws what follows with this shader; the batch must be empty.</summary>
    public unsafe void Use() => Rlgl.SetShader(m_shader.Id, m_shader.Locs);

    /// <summary>Goes back to rlgl's default shader.</summary>
    public static unsafe void Leave() => Rlgl.SetShader(Rlgl.GetShaderIdDefault(), Rlgl.GetShaderLocsDefault());

    public void Dispose() => Rl.UnloadShader(m_shader);
}
