using System.CommandLine;
using System.CommandLine.Parsing;

namespace Ironbell.Cli;

/// <summary>
/// Options whose values are parsed and range-checked here, so a bad value is the option's own
/// clear message (never an exception, never an infinity squeezed out of a float).
/// </summary>
public static class RangedOption
{
    /// <summary>A number from min to max, shown in the help with its range and default.</summary>
    public static Option<double> Number(string name, string valueName, string description, double fallback, double min, double max) =>
        Parsed(name, valueName, $"{description} {ValueReaders.RangeNote(min, max)}", ValueReaders.Number(min, max), ValueReaders.NumberRange(min, max), () => fallback);

    /// <summary>A whole number from min to max.</summary>
    public static Option<int> Whole(string name, string valueName, string description, int fallback, int min, int max) =>
        Parsed(name, valueName, $"{description} {ValueReaders.RangeNote(min, max)}", ValueReaders.Whole(min, max), ValueReaders.WholeRange(min, max), () => fallback);

    /// <summary>A whole number from min to max, or null when the option is not given.</summary>
    public static Option<int?> OptionalWhole(string name, string valueName, string description, int min, int max)
    {
        var whole = ValueReaders.Whole(min, max);
        var shown = min == int.MinValue && max == int.MaxValue ? description : $"{description} {ValueReaders.RangeNote(min, max)}";
        return Parsed(name, valueName, shown, (string text, out int? value) =>
        {
            var ok = whole(text, out var v);
            value = v;
            return ok;
        }, ValueReaders.WholeRange(min, max), fallback: null);
    }

    /// <summary>A text that is not empty, or null when the option is not given.</summary>
    public static Option<string?> Text(string name, string valueName, string description) =>
        Parsed(name, valueName, description, (string text, out string? value) =>
        {
            value = text;
            return text.Length > 0;
        }, "a text that is not empty", fallback: null);

    /// <summary>A flag: given or not.</summary>
    public static Option<bool> Flag(string name, string description) => new(name) { Description = description };

    /// <summary>
    /// A value that read takes from the option's text; the error says the option takes
    /// expected. Without fallback the value of an absent option is default.
    /// </summary>
    public static Option<T> Parsed<T>(string name, string valueName, string description, ValueReader<T> read, string expected, Func<T>? fallback)
    {
        var option = new Option<T>(name)
        {
            Description = description,
            HelpName = valueName,
            CustomParser = result => Read(result, name, read, expected),
        };
        if (fallback is not null)
        {
            option.DefaultValueFactory = _ => fallback();
        }
        return option;
    }

    /// <summary>A repeatable option: every occurrence adds one value, in order.</summary>
    public static Option<List<T>> Repeated<T>(string name, string valueName, string description, ValueReader<T> read, string expected) =>
        new(name)
        {
            Description = description,
            HelpName = valueName,
            Arity = ArgumentArity.OneOrMore,
            DefaultValueFactory = _ => new List<T>(),
            CustomParser = result =>
            {
                var values = new List<T>();
                foreach (var token in result.Tokens)
                {
                    if (read(token.Value, out var value))
                    {
                        values.Add(value);
                    }
                    else
                    {
                        result.AddError(Refusal(name, expected, token.Value));
                    }
                }
                return values;
            },
        };

    private static T Read<T>(ArgumentResult result, string name, ValueReader<T> read, string expected)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[^1].Value : "";
        if (!read(text, out var value))
        {
            result.AddError(Refusal(name, expected, text));
        }
        return value;
    }

    private static string Refusal(string name, string expected, string text) => $"{name} takes {expected}, not '{text}'.";
}
