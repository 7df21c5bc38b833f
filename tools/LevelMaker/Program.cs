/*
 * Makes the whole catalogue in memory, describes and tabulates it, and writes it to the repository
 * last, so that a failed generation leaves the disk untouched.
 */
using Dodirov.LevelMaker;

if (args is not [var repository] || !Directory.Exists(Path.Combine(repository, "content")))
{
    Console.Error.WriteLine("Makes the level catalogue and its solutions anew. Usage: LevelMaker <repository folder>");
    return 1;
}

var catalogue = Catalogue.Make();
foreach (var level in catalogue.Levels)
    Console.WriteLine(level.Describe());
Report.Print(catalogue, Console.Out);
catalogue.Write(repository);
return 0;
