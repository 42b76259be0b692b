using RirazOvuviru;
using RirazOvuviru.Desktop;

return DesktopHost.Run(args, () => GameApp.Launch());
