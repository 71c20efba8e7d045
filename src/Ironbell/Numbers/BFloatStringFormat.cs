namespace Ironbell;

/// <summary>The display style of an amount.</summary>
public enum BFloatStringFormat
{
    Scientific = 0,
    UseLetters = 1,
    ChineseAndLetters = 2,
}
