using System.CommandLine;
using Glyphora.Content;
using Glyphora.Content.Cards;
using Glyphora.Content.Levels;
using Glyphora.Content.Pictures;
using Glyphora.Content.Sounds;
using Glyphora.Content.Texts;
using Glyphora.Content.Trivia;

var root = new RootCommand("Turns content/ and open data into resources/.");
root.Add(CardsCommand.Pictures());
root.Add(CardsCommand.Names());
root.Add(FontCommand.Create());
root.Add(LevelCommands.Generate());
root.Add(LevelCommands.Show());
root.Add(LevelCommands.ListWords());
root.Add(PicturesCommand.Create());
root.Add(SoundsCommand.Create());
root.Add(TextsCommand.Create());
root.Add(TriviaCommand.Create());

try
{
    return root.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (ContentException error)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
