global using System.Numerics;
global using Krum.Engine;
