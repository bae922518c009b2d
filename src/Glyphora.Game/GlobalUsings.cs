global using Glyphora.Engine;
global using Glyphora.Levels;
global using Glyphora.Services;
global using Vantrel;
global using Vantrel.Economy;
global using Vantrel.Gameplay;
global using Vantrel.Navigation;
global using Vantrel.Storage;
