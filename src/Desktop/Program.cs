/*
 * Passes the command line to DesktopHost.Run and returns its result as exit code.
 */
using IslandHunter.Desktop;

return DesktopHost.Run(args);
