global using Glyphora.Levels;
global using Glyphora.Services;
global using Microsoft.Extensions.Logging;
