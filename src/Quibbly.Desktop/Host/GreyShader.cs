using System.Globalization;
using Quibbly.Platform;
using Raylib_cs;

namespace Quibbly.Desktop.Host;

/// <summary>
/// Draws pictures in the grey of an untappable button: the formula of <see cref="GreyLook"/> as
/// a fragment shader over Raylib's own vertex shader. Pictures are premultiplied, so the lift
/// towards white goes towards the pixel's own alpha. Where the driver takes no shader, greyed
/// pictures are drawn as they are.
/// </summary>
internal sealed class GreyShader : IDisposable
{
    private readonly Shader shader;

    private GreyShader(Shader shader) => this.shader = shader;

    public static GreyShader? Load()
    {
        var shader = Raylib.LoadShaderFromMemory(null, Source());
        if (Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault()) return new GreyShader(shader);
        Log.Warning("The grey look of untappable buttons has no shader here: they are drawn in their colours");
        return null;
    }

    public static string Source()
    {
        static string F(float v) => v.ToString("0.0####", CultureInfo.InvariantCulture);
        return $$"""
            #version 330
            in vec2 fragTexCoord;
            in vec4 fragColor;
            uniform sampler2D texture0;
            uniform vec4 colDiffuse;
            out vec4 finalColor;
            void main()
            {
                vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
                float light = dot(c.rgb, vec3({{F(GreyLook.RedWeight)}}, {{F(GreyLook.GreenWeight)}}, {{F(GreyLook.BlueWeight)}}));
                vec3 grey = mix(vec3(light), c.rgb, {{F(GreyLook.ColourKept)}});
                finalColor = vec4(mix(grey, vec3(c.a), {{F(GreyLook.Lift)}}), c.a);
            }
            """;
    }

    public void Begin() => Raylib.BeginShaderMode(shader);

    public void End() => Raylib.EndShaderMode();

    public void Dispose() => Raylib.UnloadShader(shader);
}
