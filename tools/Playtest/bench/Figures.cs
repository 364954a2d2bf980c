namespace Brackmoor.Playtest;

/// <summary>Prints measurements as "name: value" lines, and what lies behind them as indented ones.</summary>
public sealed class Figures(TextWriter output)
{
    public static double Median(IEnumerable<double> values) => Percentile(values, 50);

    public static double Percentile(IEnumerable<double> values, int percent)
    {
        var sorted = values.Order().ToList();
        return sorted[(sorted.Count - 1) * percent / 100];
    }

    /// <summary>The measurements in what another process has printed.</summary>
    public static List<(string Name, double Value)> Read(string printed) =>
    [
        .. printed.Split('\n').Select(line => line.Split(": ")).Where(line => line.Length == 2)
            .Select(line => (line[0], double.Parse(line[1]))),
    ];

    public void Add(string name, double value) => output.WriteLine($"{name}: {value:0.###}");

    public void Explain(string what, double value) => output.WriteLine($"    {what} {value:0.###}");
}
