using System.CommandLine;
using Glyphora.Content;
using Glyphora.Content.Texts;
using Glyphora.Content.Pictures;

var root = new RootCommand("Turns content/ and open data into resources/.");
root.Add(FontCommand.Create());
root.Add(PicturesCommand.Create());
root.Add(TextsCommand.Create());

try
{
    return root.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (ContentException error)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
