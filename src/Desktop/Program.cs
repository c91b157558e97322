/*
 * Passes the arguments on and returns the result as exit code.
 */
using Dominoes.Desktop.Cli;

return CommandLine.Run(args);
