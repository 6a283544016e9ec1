namespace Beeproof.Engine.Services;

/// <summary>How a message repeats a value it was given (a cell, a script line, a worker's answer): whole when short, else its start and its length, so one bad value never floods a log line.</summary>
public static class ShownText
{
    public const int DefaultChars = 80;

    public static string Of(string value, int chars = DefaultChars) =>
        value.Length <= chars ? value : $"{value[..chars]}… ({value.Length} characters)";
}
