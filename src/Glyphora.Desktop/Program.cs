/*
 * Builds the command tree with play as its root, then runs it.
 */
using Glyphora.Desktop;

var root = PlayCommand.Create();
root.Add(ServeCommand.Create());
root.Add(DbCommand.Create());

return await CommandLine.Run(root, args);
