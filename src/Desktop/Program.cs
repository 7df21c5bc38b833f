using Dodirov.Content;
using Dodirov.Desktop;

return CommandLine.Run(args, options => DesktopApp.Run(options, GameCatalogue.Create()));
