// The namespace Stage.Raylib hides the Raylib class; one short name for it reads better than the full one everywhere.
global using Rl = Raylib_cs.Raylib;
