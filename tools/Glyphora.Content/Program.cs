using System.CommandLine;
using Glyphora.Content;

var root = new RootCommand("Turns content/ and open data into resources/.");

try
{
    return root.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (ContentException error)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
