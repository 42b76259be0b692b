using RirazOvuviru;
using RirazOvuviru.Desktop;

NativeHeap.KeepLargeBlocksApart();
// Planned on a worker while the window opens.
GameApp.Prepare();
return DesktopHost.Run(args, options => GameApp.Launch(options.Scene ?? GameApp.FirstScene));
