/*
 * Parses the command line, with Launcher.Run as callback, and returns the exit code.
 */
using Orvek.Desktop;

return LaunchOptions.Parse(args, Launcher.Run);
