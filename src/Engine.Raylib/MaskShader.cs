/*
 * Draws a quad through a second texture's alpha, placed relative to the quad rather than to the
 * quad's own texture. The constructor compiles the shader and looks up its uniforms once; Begin
 * then activates it and uploads one quad's values, the caller draws that quad, and End restores
 * the default shader. Uniforms hold for a whole batch, so quads with different values each need
 * their own Begin and End.
 */
using System.Numerics;
using AnimalDiner.Engine.Rendering;
using Raylib_cs;
using Material = AnimalDiner.Engine.Rendering.Material;

namespace AnimalDiner.Engine.RaylibBackend;

/// <summary>The masked material's shader: the quad's colour times the mask's alpha (see Material).</summary>
internal sealed class MaskShader : IDisposable
{
    /// <summary>
    /// q runs 0 to 1 across the quad, so uvA and uvB must differ on both axes or the division
    /// fails. With scale 2 and offset -0.5, q.x = 0.25 gives m.x = 0 and 0.75 gives 1: the mask
    /// fills the middle half, and the rest takes maskOutside. Inversion comes after that choice, so
    /// an outside value of 0 becomes 1. The alpha scales all four channels, as premultiplied colour
    /// requires.
    /// </summary>
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform sampler2D maskTex;
        uniform vec2 quadUvA;
        uniform vec2 quadUvB;
        uniform vec2 maskScale;
        uniform vec2 maskOffset;
        uniform float maskFlip;
        uniform float maskInvert;
        uniform float maskOutside;
        uniform vec2 maskRectMin;
        uniform vec2 maskRectSize;
        void main()
        {
            vec2 q = (fragTexCoord - quadUvA) / (quadUvB - quadUvA);
            vec2 m = vec2(q.x, 1.0 - q.y) * maskScale + maskOffset;
            float a;
            if (m.x < 0.0 || m.y < 0.0 || m.x > 1.0 || m.y > 1.0) {
                a = maskOutside;
            } else {
                a = texture(maskTex, maskRectMin + maskRectSize * vec2(m.x, maskFlip > 0.5 ? m.y : 1.0 - m.y)).a;
            }
            if (maskInvert > 0.5) a = 1.0 - a;
            finalColor = texture(texture0, fragTexCoord) * colDiffuse * fragColor * a;
        }
        """;

    private readonly Shader shader;
    private readonly int locMask;
    private readonly int locA;
    private readonly int locB;
    private readonly int locScale;
    private readonly int locOffset;
    private readonly int locFlip;
    private readonly int locInvert;
    private readonly int locOutside;
    private readonly int locRectMin;
    private readonly int locRectSize;

    public MaskShader()
    {
        // A null vertex source selects raylib's default one, which supplies fragTexCoord and
        // fragColor under those names.
        shader = Raylib.LoadShaderFromMemory(null!, Fragment);
        locMask = Raylib.GetShaderLocation(shader, "maskTex");
        locA = Raylib.GetShaderLocation(shader, "quadUvA");
        locB = Raylib.GetShaderLocation(shader, "quadUvB");
        locScale = Raylib.GetShaderLocation(shader, "maskScale");
        locOffset = Raylib.GetShaderLocation(shader, "maskOffset");
        locFlip = Raylib.GetShaderLocation(shader, "maskFlip");
        locInvert = Raylib.GetShaderLocation(shader, "maskInvert");
        locOutside = Raylib.GetShaderLocation(shader, "maskOutside");
        locRectMin = Raylib.GetShaderLocation(shader, "maskRectMin");
        locRectSize = Raylib.GetShaderLocation(shader, "maskRectSize");
    }

    public bool IsValid => Raylib.IsShaderValid(shader);

    /// <summary>Begins drawing one masked quad; <paramref name="uvA"/>/<paramref name="uvB"/> are its GL corner coordinates.</summary>
    public void Begin(Material material, GpuTexture mask, Vector2 uvA, Vector2 uvB)
    {
        Raylib.BeginShaderMode(shader);
        // Must follow BeginShaderMode, whose shader change flushes the pending batch: a texture
        // set this way is bound for one batch only.
        Raylib.SetShaderValueTexture(shader, locMask, mask.Texture);
        Raylib.SetShaderValue(shader, locA, uvA, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, locB, uvB, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, locScale, material.MaskScale, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, locOffset, material.MaskOffset, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, locFlip, mask.FlipV ? 1f : 0f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, locInvert, material.InvertMask ? 1f : 0f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, locOutside, material.MaskOutside, ShaderUniformDataType.Float);

        // A mask on an atlas page is read from its place there.
        Raylib.SetShaderValue(shader, locRectMin, mask.UvOffset, ShaderUniformDataType.Vec2);
        // Off a page, offset 0 and scale 1 leave the coordinates covering the whole texture.
        Raylib.SetShaderValue(shader, locRectSize, mask.UvScale, ShaderUniformDataType.Vec2);
    }

    /// <summary>
    /// Flushes the batch, so the quad is drawn while its uniforms are still in place.
    /// </summary>
    public static void End() => Raylib.EndShaderMode();

    public void Dispose() => Raylib.UnloadShader(shader);
}
