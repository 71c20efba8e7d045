namespace Ironbell.Desktop;

/// <summary>The GLSL texts embedded in the program.</summary>
internal static class ShaderText
{
    /// <summary>The text of a shader, with defines (lines of #define) put in after its #version line.</summary>
    public static string Of(string name, string defines = "")
    {
        using var stream = typeof(ShaderText).Assembly.GetManifestResourceStream("Ironbell.Desktop.Shaders." + name)
            ?? throw new InvalidOperationException($"Shader {name} is not embedded.");
        using var reader = new StreamReader(stream);
        var text = reader.ReadToEnd();
        var afterVersion = text.IndexOf('\n') + 1;
        return text[..afterVersion] + defines + text[afterVersion..];
    }
}
