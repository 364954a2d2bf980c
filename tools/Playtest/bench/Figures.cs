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

    /// <summary>The measurements in what another process has printed; the greatest of a range is the name with ".most".</summary>
    public static List<(string Name, double Value)> Read(string printed) =>
    [
        .. printed.Split('\n').Where(line => !line.StartsWith(' ')).Select(line => line.Split(": ")).Where(line => line.Length == 2)
            .SelectMany(line => line[1].Split(' ').Select((value, i) => (i == 0 ? line[0] : $"{line[0]}.most", double.Parse(value)))),
    ];

    public void Add(string name, double value) => output.WriteLine($"{name}: {value:0.###}");

    /// <summary>Prints the least and the greatest of a measurement taken many times.</summary>
    public void Add(string name, double least, double most) => output.WriteLine($"{name}: {least:0.###} {most:0.###}");

    /// <summary>Prints NAME_mean_UNIT over all the values and NAME_worst_UNIT; the mean is the figure to hold to a target.</summary>
    public void AddMeanAndWorst(string name, string unit, IReadOnlyCollection<double> values)
    {
        Add($"{name}_mean_{unit}", values.Average());
        Add($"{name}_worst_{unit}", values.Max());
    }

    public void Explain(string what, double value) => output.WriteLine($"    {what} {value:0.###}");
}
