void main() { result = texture(_MainTex, uv); }
