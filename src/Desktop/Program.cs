/*
 * Starts the game with default options and returns its exit code.
 */
using Brackmoor.Desktop;
using Game.Main1;

return DesktopGame.Run(new HostOptions(), host => Launcher.Launch(host, new LaunchOptions()));
