using RirazOvuviru;
using RirazOvuviru.Desktop;

return DesktopHost.Run(args, options => GameApp.Launch(options.Scene ?? GameApp.FirstScene));
