// The tests compile this file too, so they see the same names.
global using Game.Main1;
