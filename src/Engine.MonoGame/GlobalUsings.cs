global using System.Numerics;
global using Hatchery.Engine.Rendering;
