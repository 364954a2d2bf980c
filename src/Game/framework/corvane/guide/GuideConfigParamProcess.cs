/*
 * Turns the cells of a guide table into trigger and command objects. Load first builds the row's
 * common parameters, then passes each entry of the cell to Make, which has a factory create the
 * object by name and hands it the arguments that ProcessParam resolved. An entry whose name yields
 * no object is logged and left out of the result.
 */
namespace Corvane;

/// <summary>Reads the guide tables' cells: entries "Name:a,b" joined by ';', in which "#n" stands for common parameter n.</summary>
public static class GuideConfigParamProcess
{
    public static object?[]? ProcessParam(string? paramMsg, IReadOnlyList<object?>? commonParams)
    {
        return string.IsNullOrEmpty(paramMsg) ? null : [.. paramMsg.Split(',').Select(Resolve)];

        object? Resolve(string piece)
        {
            if (commonParams is null || !piece.StartsWith('#'))
            {
                return piece;
            }

            var index = Helper.String2Int(piece[1..]);
            if (index < 0 || index >= commonParams.Count)
            {
                Log.w("Invalid Param For Process:" + paramMsg);
            }

            // A bad index gives null here instead of dropping the argument, so the arguments after
            // it keep their positions.
            return commonParams.ElementAtOrDefault(index);
        }
    }

    public static List<ITrigger> LoadTrigger(string? context, string? common) =>
        Load(context, common, GuideTriggerFactory.S.Create, "Create Trigger Failed:", "Create Runtime Param Failed:");

    public static List<AbstractGuideCommand> LoadCommands(string? context, string? common) =>
        Load(context, common, GuideCommandFactory.S.Create, "Create Command Failed:", "Create RuntimeParam Failed:");

    private static List<T> Load<T>(string? context, string? common, Func<string, T?> create, string failure, string paramFailure)
        where T : class, IRuntimeParam
    {
        if (string.IsNullOrEmpty(context))
        {
            return [];
        }

        List<object?>? commonParams = null;
        foreach (var entry in string.IsNullOrEmpty(common) ? [] : common.Split(';'))
        {
            commonParams ??= [];
            // The list is passed on while it grows, so an entry can refer only to those before it:
            // in "a;Name:#0" the second receives "a". A failed entry is added as null, which keeps
            // later indexes valid.
            commonParams.Add(entry.Contains(':') ? Make(entry, commonParams, RuntimeParamFactory.S.Create, paramFailure) : entry);
        }

        var entries = context.Split(';', StringSplitOptions.RemoveEmptyEntries);
        return [.. entries.Select(entry => Make(entry, commonParams, create, failure)).OfType<T>()];
    }

    private static T? Make<T>(string entry, List<object?>? commonParams, Func<string, T?> create, string failure)
        where T : class, IRuntimeParam
    {
        // Only the first colon separates, so "A:b:c" gives the name "A" and the single argument
        // "b:c".
        var pieces = entry.Split(':', 2);
        var made = create(pieces[0]);
        if (made is null)
        {
            Log.e(failure + pieces[0]);
        }
        else if (ProcessParam(pieces.ElementAtOrDefault(1), commonParams) is { } param)
        {
            made.SetParam(param);
        }

        return made;
    }
}
