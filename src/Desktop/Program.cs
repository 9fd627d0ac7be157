/*
 * Passes the command-line arguments to the launcher and returns its result as the exit code.
 */
using Laneweave.Desktop.Hosting;

return GameLauncher.Run(args);
