/*
 * Passes the command-line arguments to DesktopApp.Run and returns its result as the process's exit
 * code.
 */
using Buildtown.Desktop;

return DesktopApp.Run(args);
