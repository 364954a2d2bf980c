using Brackmoor.Desktop;
using Game.Main1;

return DesktopGame.Run(new HostOptions(), Launcher.Launch);
