namespace Qarn.Client.Tests;

/// <summary>The windows that the game must fit, small and tall, in each language.</summary>
public static class SmallWindows
{
    public static TheoryData<int, int, string> InEachLanguage =>
        new()
        {
            { 800, 600, "en" },
            { 1000, 700, "en" },
            { 700, 1000, "en" },
            { 800, 600, "zh" },
            { 1000, 700, "zh" },
            { 700, 1000, "zh" },
        };
}
