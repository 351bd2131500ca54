/*
 * Passes the command-line arguments to Launcher.Run; its result becomes the exit code.
 */
using Pour;

return Launcher.Run(args);
