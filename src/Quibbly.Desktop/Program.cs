/*
 * Hands arguments and console streams to the launcher, whose result becomes the exit code.
 */
using Quibbly.Desktop.Host;

return Launcher.Run(args, Console.In, Console.Out, Console.Error);
