using RirazOvuviru;
using RirazOvuviru.Desktop;

// Planned on a worker while the window opens.
GameApp.Prepare();
return DesktopHost.Run(args, options => GameApp.Launch(options.Scene ?? GameApp.FirstScene));
