/*
 * Builds the command line of the content tool and runs the command that the arguments name. Some
 * commands are made by their own classes, while Plain wraps those that only run an action. The try
 * block around the call turns expected failures into a message and exit code 1.
 */
using System.CommandLine;
using Glyphora.Content;
using Glyphora.Content.Cards;
using Glyphora.Content.Levels;
using Glyphora.Content.Pictures;
using Glyphora.Content.Sounds;
using Glyphora.Content.Texts;
using Glyphora.Content.Trivia;

var root = new RootCommand("Turns content/ and open data into resources/.")
{
    CardsCommand.Create(),
    Plain("card-names", "Names the cards in every language, from content/card-names/.", CardNamesCommand.Run),
    Plain("font", "Subsets the font into resources/Fonts/.", FontCommand.Run),
    LevelCommands.Generate(),
    LevelCommands.Show(),
    LevelCommands.ListWords(),
    LevelCommands.ListPool(),
    ReaderCommands.ScreenBonus(),
    ReaderCommands.StemHits(),
    Measures.AcceptedWords(),
    Measures.Explain(),
    Measures.Curves(),
    Measures.Repeats(),
    Measures.LateLevels(),
    Measures.SecondDictionary(),
    Measures.RemovedWords(),
    Measures.Classes(),
    LikenessCommand.Create(),
    Plain("pictures", "Turns content/pictures.tsv into icons, illustrations and flags.", PicturesCommand.Run),
    Plain("sounds", "Synthesises content/sounds.tsv into resources/Audio/.", SoundsCommand.Run),
    Plain("texts", "Compiles the texts of every language.", TextsCommand.Run),
    Plain("trivia", "Makes each language's questions from content/trivia/ and the open data.", TriviaCommand.Run),
};

try
{
    // The library's own handler would catch a command's exceptions first, and the catch below
    // would never see them.
    return root.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (Exception error) when (error is ContentException or IOException)
{
    // Only the message is shown, as these errors concern the content or its files; other
    // exceptions go on with their stack trace.
    Console.Error.WriteLine(error.Message);
    return 1;
}

static Command Plain(string name, string description, Action run)
{
    var command = new Command(name, description);
    // The action returns nothing, so a command reports failure by throwing.
    command.SetAction(_ => run());
    return command;
}
