/*
 * Hands the arguments to the command line and exits with its result.
 */
using Dodirov.Content;
using Dodirov.Desktop;

// Comes first, so that nothing is printed before closed streams are silenced.
StandardStreams.KeepToInherited();
return CommandLine.Run(args, options => DesktopApp.Run(options, GameCatalogue.Create()));
