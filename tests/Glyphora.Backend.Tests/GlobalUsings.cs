global using Glyphora.Levels;
global using Glyphora.Services;
