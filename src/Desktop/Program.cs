/*
 * Maps the parse result to an exit code: 2 for bad arguments, 0 for help, else the launcher's own.
 */
using Dayfarer.Desktop;

var (line, error) = CommandLine.Parse(args);
if (line is null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}
if (line.Help)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}
return GameLauncher.Run(line, Console.Out, Console.Error);
