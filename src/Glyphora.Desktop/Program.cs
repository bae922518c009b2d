using Glyphora.Desktop;

var root = PlayCommand.Create();

return await CommandLine.Run(root, args);
