namespace Ironbell;

/// <summary>
/// A reckoning of how wide a text is drawn in the shipped bold face, for layouts that must know
/// it without the renderer: digits and most letters are about 0.7 of the size, narrow marks less.
/// </summary>
public static class TextWidth
{
    public static float Estimate(string text, float size)
    {
        var ems = 0f;
        foreach (var c in text)
        {
            ems += c switch
            {
                '.' or ',' or ':' or ';' or '!' or '\'' or '|' => 0.38f,
                ' ' => 0.35f,
                'i' or 'l' or 'j' or 'I' or 't' or 'f' or 'r' => 0.45f,
                'm' or 'w' or 'M' or 'W' or '%' => 1.0f,
                '+' or '×' or '=' => 0.84f,
                '-' or '(' or ')' => 0.42f,
                _ => char.IsUpper(c) ? 0.76f : 0.68f,
            };
        }
        return ems * size;
    }
}
