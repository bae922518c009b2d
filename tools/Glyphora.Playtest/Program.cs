using Glyphora.Desktop;
using Glyphora.Playtest;

return await CommandLine.Run(PlaytestCommand.Create(), args);
