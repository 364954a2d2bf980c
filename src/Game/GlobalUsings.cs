// The tests compile this file too, so they see the same names.
global using Corvane;
global using Game.Main1;
global using Pelmora.Game;
// The framework's levelled log is written Corvane.Log, and file paths spell out System.IO.Path.
global using Log = Brackmoor.Engine.Log;
global using Path = Pelmora.Game.Path;
