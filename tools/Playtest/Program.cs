/*
 * Runs the verb that the first argument names, and exits with 0 when it returns, 1 on an expected
 * failure, 2 without a known verb.
 */
using Brackmoor.Playtest;

var verbs = Catalogue.AllOf<Verb>();
if (args.Length == 0 || verbs.Find(candidate => candidate.Name == args[0]) is not { } verb)
{
    Console.Error.WriteLine("usage: playtest VERB [--seed N] [--data DIR] [--config JSON]");
    verbs.ForEach(known => Console.Error.WriteLine($"  {known.Usage}\n      {known.Summary}"));
    return 2;
}

try
{
    Console.OutputEncoding = Console.InputEncoding = new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
    verb.Run(new Arguments(args[1..], verb.Usage), Console.Out);
    return 0;
}
catch (Exception fault) when (fault is PlaytestException or StartupException or IOException or UnauthorizedAccessException)
{
    // Other exception types pass uncaught, so they still show their stack trace.
    Console.Error.WriteLine(fault.Message);
    return 1;
}
